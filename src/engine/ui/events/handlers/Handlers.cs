namespace Vendrask.Engine.UI;

/// <summary>Finds and calls the enabled scripts that implement a handler interface.</summary>
internal static class Handlers
{
    /// <summary>Bubbles up from <paramref name="start"/> to the first object that has such a handler.</summary>
    public static SceneObject? Nearest<THandler>(SceneObject? start) where THandler : class
    {
        for (var level = start.Exists() ? start.Transform : null; level is not null; level = level.Parent)
        {
            foreach (var component in level.SceneObject.Components)
            {
                if (AsHandler<THandler>(component) is not null)
                    return level.SceneObject;
            }
        }

        return null;
    }

    /// <summary>
    /// Calls each such handler on <paramref name="target"/>. An error in one is reported and spares the others.
    /// </summary>
    public static void Send<THandler, TValue>(SceneObject? target, TValue value, Action<THandler, TValue> call)
        where THandler : class
    {
        for (var i = 0; target.Exists() && i < target.Components.Length; i++)
        {
            if (AsHandler<THandler>(target.Components[i]) is { } handler)
                EngineConsole.Guard((call, handler, value), static message => message.call(message.handler, message.value));
        }
    }

    private static THandler? AsHandler<THandler>(Component component) where THandler : class =>
        component is Script { IsActiveAndEnabled: true } and THandler handler
            && (component is not ISelectiveHandler selective || selective.Takes<THandler>())
            ? handler
            : null;
}
