using Vendrask.Engine;

namespace BF;

/// <summary>A page that can be reached through its class.</summary>
/// <typeparam name="T">The deriving type itself.</typeparam>
public abstract class TPage<T> : TablePage where T : TablePage
{
    private static T? __instance__;

    public static T? instance => __instance__.Exists() ? __instance__ : null;

    public static bool IsShow => instance is { isVisable: true };

    protected abstract void Init();

    protected override void OnInit()
    {
        __instance__ = this as T;
        Init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();

        // The page of a panel that was shown again in the frame of its destruction has taken this one's place.
        if (__instance__ == this)
            __instance__ = null;
    }
}
