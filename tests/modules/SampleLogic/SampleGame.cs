using System.Collections;
using BF;
using static Sample.Greeter;

namespace Orvane;

/// <summary>An application type that reports each call, and leaves the start screen up.</summary>
internal sealed class SampleGame
{
    public IEnumerator Init(App app)
    {
        Say($"game: init on {app.uiSystem?.SceneObject.Name}");
        yield return null;
        Say("game: ready");
    }

    public void OnDestroy() => Say($"game: destroy on {App.my?.uiSystem?.SceneObject.Name}");

    public void OnApplicationQuit() => Say("game: quit");
}
