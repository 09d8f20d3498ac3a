namespace Vendrask.Engine.UI;

/// <summary>
/// A script that implements several handler interfaces but takes the events of only some of them at a time. Those it
/// declines pass it by, to the nearest handler above it.
/// </summary>
public interface ISelectiveHandler
{
    bool Takes<THandler>() where THandler : class;
}
