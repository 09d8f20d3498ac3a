using Vendrask.Engine;
using Vendrask.Engine.UI;

/// <summary>A pointer event that any of its listeners can veto.</summary>
public class UIEvent : AE<Func<SceneObject, PointerEvent, bool>>
{
    private SceneObject? go;
    private PointerEvent? bed;
    private bool result;

    /// <summary>Adds a listener that always agrees.</summary>
    public Data? Add(Action<SceneObject, PointerEvent>? action) => action is null ? null : Add((target, pointer) =>
    {
        action(target, pointer);
        return true;
    });

    /// <summary>Calls every listener, also after a veto, and tells whether all agreed.</summary>
    public bool Invoke(SceneObject target, PointerEvent pointer)
    {
        var outer = (go, bed, result);
        (go, bed, result) = (target, pointer, true);
        Invoke(this, static (listener, self) => self.On(listener));
        var agreed = result;
        (go, bed, result) = outer;
        return agreed;
    }

    private void On(Func<SceneObject, PointerEvent, bool> listener) => result &= listener(go!, bed!);
}
