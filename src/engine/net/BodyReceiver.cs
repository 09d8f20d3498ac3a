namespace Vendrask.Engine.Net;

/// <summary>Takes the body of a successful response, on the main thread.</summary>
public abstract class BodyReceiver
{
    /// <summary>The body received so far.</summary>
    public abstract byte[] Bytes { get; }

    /// <summary>Takes the next chunk, which is valid only during the call. False ends the request with an error.</summary>
    public abstract bool ReceiveData(ReadOnlySpan<byte> chunk);

    /// <summary>Called once the whole body has arrived; never after a failure.</summary>
    public virtual void CompleteContent()
    {
    }
}
