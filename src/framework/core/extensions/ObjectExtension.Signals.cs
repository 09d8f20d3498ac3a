using Vendrask.Engine;

namespace BF;

public static partial class ObjectExtension
{
    /// <summary>Leaves one listener only. Those set in a template stay listed, but are switched off.</summary>
    public static void SetListener<TListener>(this SignalBase<TListener> f, TListener call) where TListener : Delegate
    {
        f.Clear();
        foreach (var stored in f.StoredListeners)
            stored.IsOn = false;
        f.Add(call);
    }
}
