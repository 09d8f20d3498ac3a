using Vendrask.Engine;

namespace zeph;

/// <summary>An object of the logic that wraps one engine object.</summary>
public interface IEngineValue
{
    EngineObject? engineValue { get; set; }
}
