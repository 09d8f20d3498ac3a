using BF;
using Vendrask.Engine.Animation;

namespace Vendrask.Framework.Tests.UI;

/// <summary>Runs the game's own UI root, which loads the panels of <see cref="UIContent"/> from a real pack.</summary>
public abstract class UITest : AssetTest
{
    protected UITest(TestEngine? engine = null) : base(engine)
    {
        Install(UIContent.Built);
        RALoad.InstantiatePrefab("UIRoot", root => Runtime.App.uiSystem = root?.GetComponent<UISystem>());
        FinishLoads();
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
        UI = Runtime.App.uiSystem!;
        Runtime.App.tweenDriver = new TweenDriver();
        Logs.Clear();
    }

    protected UISystem UI { get; }

    public override void Dispose()
    {
        UISystem.useDoubleCamera = 0;
        if (UI.Exists())
            UI.SceneObject.DestroyNow();
        ProbePanel.Prepare = null;
        base.Dispose();
    }

    /// <summary>Asks for a panel and runs frames until its load is over and the manager has taken it into account.</summary>
    protected T Show<T>(string name, object? args = null) where T : UIPanelBase
    {
        UI.ShowPanel(name, args);
        FinishLoads();
        return UI.GetByType(name) as T ?? throw new InvalidOperationException(string.Join('\n', Logs.Failures));
    }

    /// <param name="name">That of a template with a <see cref="ProbePanel"/>.</param>
    /// <param name="prepare">Runs in the panel's initialisation.</param>
    protected ProbePanel Show(string name, Action<ProbePanel>? prepare = null)
    {
        ProbePanel.Prepare = prepare;
        var panel = Show<ProbePanel>(name);
        ProbePanel.Prepare = null;
        return panel;
    }
}
