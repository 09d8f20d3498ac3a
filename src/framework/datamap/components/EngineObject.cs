using Vendrask.Engine;

namespace zeph;

/// <summary>
/// A reference to an engine object of type <typeparamref name="UT"/> that leads on to the logic object behind it.
/// </summary>
[Serializable]
[HostAgent]
public class EngineObject<T, UT> : IEngineValue where T : class where UT : EngineObject
{
    private T? value_;

    /// <summary>The engine object under its own type. Templates fill it, and clones keep it.</summary>
    [Stored]
    public UT? engine { get; private set; }

    /// <summary>The logic object, looked up on first use.</summary>
    /// <exception cref="InvalidCastException">It is no <typeparamref name="T"/>.</exception>
    public T? value => value_ ??= isVaild ? (T?)(engine as IGetRefValue)?.value : null;

    /// <summary>Whether the engine object still exists.</summary>
    public bool isVaild => engine.Exists();

    /// <summary>The engine object. Setting one of another type stores none.</summary>
    public EngineObject? engineValue
    {
        get => engine;
        set => (engine, value_) = (value as UT, null);
    }

    public void Release() => engineValue = null;
}
