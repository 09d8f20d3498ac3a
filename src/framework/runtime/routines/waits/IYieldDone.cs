namespace BF.wThread;

/// <summary>Something that a routine can poll. Yielding it waits one update, as any plain value does.</summary>
public interface IYieldDone
{
    bool isDone { get; }
}
