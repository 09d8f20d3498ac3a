namespace Vendrask.Engine;

/// <summary>Something under way. A routine that yields it goes on once it is done.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
