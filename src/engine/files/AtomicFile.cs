using System.Text;

namespace Vendrask.Engine;

/// <summary>
/// Replaces a file in one step: the content is written beside it and moved over it by <see cref="Commit"/>. Disposing
/// without a commit leaves the old file, or none. The folder must exist.
/// </summary>
public sealed class AtomicFile : IDisposable
{
    private readonly string path;
    private readonly string sidePath;

    public AtomicFile(string path)
    {
        this.path = path;
        sidePath = Path.Join(Path.GetDirectoryName(path), $"{Guid.NewGuid():N}.tmp");
        Stream = new FileStream(sidePath, FileMode.CreateNew, FileAccess.ReadWrite);
    }

    /// <summary>Receives the new content. It may be closed before the commit.</summary>
    public Stream Stream { get; }

    public static void Write(string path, Action<Stream> write)
    {
        using var file = new AtomicFile(path);
        write(file.Stream);
        file.Commit();
    }

    public static void WriteAllBytes(string path, ReadOnlyMemory<byte> bytes) => Write(path, stream => stream.Write(bytes.Span));

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public void Commit()
    {
        Stream.Dispose();
        File.Move(sidePath, path, overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            Stream.Dispose();
        }
        catch (IOException)
        {
            // Only abandoned content can still be waiting for a flush.
        }
        File.Delete(sidePath);
    }
}
