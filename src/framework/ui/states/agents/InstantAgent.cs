using Vendrask.Engine;

namespace BF.SR;

/// <summary>An agent that puts its value on at once. It skips an element whose target is missing or of another kind.</summary>
public abstract class InstantAgent<T>(Action<T, ElementStateData> apply) : TTTEA<T> where T : EngineObject
{
    public override void Set(StateRoot root, Element element, int index)
    {
        if (TargetOf(element) is { } target && target.Exists())
            apply(target, element.stateData[index]);
    }
}
