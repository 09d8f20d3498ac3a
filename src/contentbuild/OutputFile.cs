namespace Vendrask.ContentBuild;

internal static class OutputFile
{
    /// <summary>Writes a file in one step, since its folder may be served meanwhile. Missing folders are created.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        new FileInfo(path).Directory?.Create();
        AtomicFile.Write(path, write);
    }

    /// <inheritdoc cref="Write(string, Action{Stream})"/>
    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));
}
