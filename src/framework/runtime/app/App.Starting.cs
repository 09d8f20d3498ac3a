using System.Collections;
using Vendrask.Engine;
using Vendrask.Engine.Animation;
using zeph;

namespace BF;

public partial class App
{
    private const string UIRootName = "UIRoot";

    /// <summary>
    /// Brings the services up, all but the panel manager within the first step. Then makes the logic's application type
    /// and calls its "Init", which may return a routine.
    /// </summary>
    public IEnumerator Init(string typeName)
    {
        var trace = StartTrace();
        trace("App.Init");
        isMobilePlatform = Device.Facts.IsMobile;
        CreateRuntimeServices();
        soundMgr = new SoundMgr();
        tweenDriver = new TweenDriver();
        trace(FormattableString.Invariant($"hotMgr.InitDefault {SecondsFor(hotMgr.InitDefault)}s"));
        trace(FormattableString.Invariant($"字体加载中,{SecondsFor(FontLoad.Init)}s..."));

        var hasInterface = false;
        InitUISystem(() => hasInterface = true);
        while (!hasInterface)
            yield return 0;

        trace("开始执行热更逻辑...");
        refType = RefType.Create(typeName);
        if (refType.InvokeMethodReturn("Init", this) is IEnumerator routine)
            yield return routine;
        trace("初始化完成!");
    }

    /// <summary>Makes the UI root and calls back once <see cref="uiSystem"/> is set. A failure is only logged.</summary>
    public void InitUISystem(Action? onEnd)
    {
        var trace = StartTrace();
        uiSystem = null;
        trace("InstantiatePrefab.UIRoot");
        RALoad.InstantiatePrefab(UIRootName, root =>
        {
            trace("InstantiatePrefab.UIRoot End");
            if (my != this)
                root?.Destroy();
            else if (TryAdoptUIRoot(root))
                onEnd?.Invoke();
            else
                Log.Error("The UI root could not be loaded, or has no UISystem.");
        });
    }

    private static Action<string> StartTrace() => ABServerInfo.current.show_log ? ABServerInfo.DebugLog : _ => { };

    private static float SecondsFor(Action work)
    {
        var start = Time.RealTime;
        work();
        return Time.RealTime - start;
    }

    private bool TryAdoptUIRoot(SceneObject? root)
    {
        if (!root.Exists())
            return false;

        root.Name = UIRootName;
        root.SetActive(true);
        root.KeepAcrossScenes();
        uiSystem = root.GetComponentInChildren<UISystem>();
        return uiSystem.Exists();
    }
}
