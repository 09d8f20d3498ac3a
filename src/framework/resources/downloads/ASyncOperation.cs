namespace BF;

/// <summary>A long piece of work that others watch, possibly from another thread: who sees it done also sees its error.</summary>
public class ASyncOperation
{
    private volatile bool done;

    public bool isDone
    {
        get => done;
        set => done = value;
    }

    /// <summary>Null while all is well.</summary>
    public string? error { get; set; }

    public virtual float progress { get; set; }

    /// <summary>Ends the operation with an error.</summary>
    public virtual void error_message(string text)
    {
        error = text;
        isDone = true;
    }
}
