namespace Vendrask.ContentBuild;

internal static class OutputFile
{
    /// <summary>Writes a file in one step, since its folder may be served meanwhile. Missing folders are created.</summary>
    public static void Write(string path, ReadOnlyMemory<byte> bytes)
    {
        new FileInfo(path).Directory?.Create();
        AtomicFile.WriteAllBytes(path, bytes);
    }
}
