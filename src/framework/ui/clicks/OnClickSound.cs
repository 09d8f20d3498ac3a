using Vendrask.Engine;

namespace BF;

/// <summary>Names the sound of a click on the control beside it. It plays nothing itself.</summary>
public class OnClickSound : Script
{
    /// <summary>Empty for no sound.</summary>
    public string soundName = "";
}
