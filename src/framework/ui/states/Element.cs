using Vendrask.Engine;

namespace BF.SR;

/// <summary>One property of one object that a <see cref="StateRoot"/> switches.</summary>
[Serializable]
public class Element
{
    /// <summary>The key of the agent in the <see cref="Factory"/>, which decides the property.</summary>
    public int type_key;

    public EngineObject? target;

    /// <summary>One value for each state of the root.</summary>
    public ElementStateData[] stateData = [];

    public int type
    {
        get => type_key;
        set => type_key = value;
    }
}
