namespace BF.SR;

/// <summary>One state of a <see cref="StateRoot"/>.</summary>
[Serializable]
public class StateConfig
{
    public string Name = "";
}
