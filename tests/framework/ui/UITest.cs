using BF;
using Vendrask.Engine.Animation;

namespace Vendrask.Framework.Tests.UI;

/// <summary>An application with the game's own UI root, which loads the panels of <see cref="UIContent"/> from a real pack.</summary>
public abstract class UITest : FrameworkTest
{
    protected UITest(TestEngine? engine = null) : base(engine)
    {
        UIContent.Built.WritePackage(Application.PackagePath);
        var host = TestApp.Launch();
        ResourcesPack.InitUnite();
        ABManager.Initialize();

        RALoad.InstantiatePrefab("UIRoot", root => host.App.uiSystem = root?.GetComponent<UISystem>());
        Engine.RunUntil(() => host.App.uiSystem is not null || Logs.Failures.Any());
        Assert.Empty(Logs.Failures.Concat(Engine.Errors));
        UI = host.App.uiSystem!;
        host.SceneObject.AddComponent<Driver>();
        Logs.Clear();
    }

    protected UISystem UI { get; }

    public override void Dispose()
    {
        UISystem.useDoubleCamera = 0;
        if (UI.Exists())
            UI.SceneObject.DestroyNow();
        ProbePanel.Prepare = null;
        AssetManager.DestroyAll();
        SpritesLoad.Release();
        ResourcesPack.Release();
        StreamingAssetLoad.Release();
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

    protected void FinishLoads()
    {
        Engine.RunUntil(() => UI.LoadingCount == 0, secondsEach: 0);
        Engine.Step();
    }

    private sealed class Driver : Script
    {
        private readonly TweenDriver tweens = new();

        protected override void Update()
        {
            UISystem.instance?.ManualUpdate();
            tweens.Update();
        }

        protected override void LateUpdate() => UISystem.instance?.ManualLateUpdate();

        protected override void OnDestroy() => tweens.DestroyNow();
    }
}
