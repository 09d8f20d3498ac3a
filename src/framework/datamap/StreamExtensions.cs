namespace Vendrask.Framework;

internal static class StreamExtensions
{
    /// <summary>
    /// Reads from the position to the end of a stream that can seek, but for the last <paramref name="except"/> bytes.
    /// </summary>
    public static byte[] ReadRest(this Stream stream, int except = 0)
    {
        var count = stream.Length - stream.Position - except;
        if (count < 0)
            throw new EndOfStreamException();

        var bytes = new byte[count];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
