using System.Collections;
using BF;
using Vendrask.Engine;

namespace Orvane;

/// <summary>
/// A panel that lies over a scene of its own. The scene is loaded before the panel is shown, and goes when it hides.
/// </summary>
/// <typeparam name="TPlay">The script that runs the scene.</typeparam>
public abstract class ScenePanel<TPlay> : GamePanel where TPlay : Script
{
    private string? scenePath;

    /// <summary>Null while the panel is hidden.</summary>
    protected TPlay? Play { get; private set; }

    /// <summary>Loads a scene under the waiting overlay, prepares its script and shows its panel.</summary>
    protected static void Enter<TPanel>(string scenePath, Action<TPlay>? prepare = null) where TPanel : ScenePanel<TPlay>
    {
        var hasLoaded = false;
        AssetManager.LoadScene(scenePath, SceneLoadMode.Additive, _ =>
        {
            hasLoaded = true;
            var play = Scenes.Loaded[^1].Roots.Select(root => root.GetComponent<TPlay>()).OfType<TPlay>().Single();
            prepare?.Invoke(play);
            Panels.ShowPanel<TPanel>(new Visit(scenePath, play));
        });

        // A load that fails calls nothing back; all that shows is that it lets go of its bundle.
        var bundle = ABManager.GetABNameByAssetPath(scenePath) ?? "";
        Panels.StartRoutine(CoverScreenWhile(() => !hasLoaded && ABManager.Get(bundle) is { RefCount: > 0 }));
    }

    protected override void OnShow(object? args)
    {
        if (args is not Visit visit)
            throw new ArgumentException("This panel is shown by entering its scene.", nameof(args));

        (scenePath, Play) = (visit.ScenePath, visit.Play);
    }

    protected override void OnHide()
    {
        if (scenePath is not null)
            AssetManager.UnloadScene(scenePath);
        (scenePath, Play) = (null, null);
    }

    private static IEnumerator CoverScreenWhile(Func<bool> isBusy)
    {
        Panels.Waiting.Show();
        while (isBusy())
            yield return null;
        Panels.Waiting.Hide();
    }

    private sealed record Visit(string ScenePath, TPlay Play);
}
