namespace Vendrask.Engine;

/// <summary>A platform's own record of the player's privacy consent.</summary>
public interface IConsentRecord
{
    bool IsGiven { get; set; }
}
