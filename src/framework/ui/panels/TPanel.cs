using Vendrask.Engine;

namespace BF;

/// <summary>A panel that code reaches through its class.</summary>
public abstract class TPanel<T> : UIPanelBase where T : UIPanelBase
{
    /// <summary>The loaded panel; null while there is none.</summary>
    public static T? instance { get; private set; }

    public static bool Exist => instance.Exists();

    public static bool IsShow => instance.Exists() && instance.isVisible;

    /// <summary>Hides the panel, with its animation, if it is loaded.</summary>
    public static void Hide() => instance?.Hide(true);

    protected override void OnInit()
    {
        instance = this as T;
        Init();
    }

    /// <summary>The place to find controls.</summary>
    protected abstract void Init();

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // A successor may have been loaded since this object's destruction was asked for.
        if (instance == this)
            instance = null;
    }
}
