using System.Text;

namespace Vendrask.Engine;

/// <summary>
/// Replaces a file in one step: the content is written beside it and moved over it by <see cref="Commit"/>. Disposing
/// without a commit leaves the old file, or none. The folder must exist.
/// </summary>
public sealed class AtomicFile : IDisposable
{
    /// <summary>The content's name is this, a GUID in its 32 digits and the extension: no other file is named so.</summary>
    private const string SidePrefix = ".replacement-";
    private const string SideExtension = ".tmp";

    private readonly string path;
    private readonly string sidePath;

    public AtomicFile(string path)
    {
        this.path = path;
        sidePath = SidePathOf(path);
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

    /// <summary>
    /// Moves <paramref name="source"/> over <paramref name="path"/>. From another disk the move is a copy, which goes
    /// beside the target first, so that the target is never a part of the file.
    /// </summary>
    public static void Move(string source, string path)
    {
        var sidePath = SidePathOf(path);
        try
        {
            File.Move(source, sidePath);
        }
        catch
        {
            File.Delete(sidePath);
            throw;
        }
        File.Move(sidePath, path, overwrite: true);
    }

    /// <summary>
    /// Deletes the content that writers below the folder left without a commit, as a process that is killed does. No other
    /// process may be writing there. Links to other folders are not followed.
    /// </summary>
    public static void RemoveLeftovers(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var everyFile = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        foreach (var file in Directory.EnumerateFiles(folder, $"{SidePrefix}*{SideExtension}", everyFile))
        {
            if (!IsSideName(Path.GetFileName(file)))
                continue;

            try
            {
                File.Delete(file);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A leftover that can't be removed is only a waste of space, and no reason to stop.
            }
        }
    }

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

    private static string SidePathOf(string path) =>
        Path.Join(Path.GetDirectoryName(path), $"{SidePrefix}{Guid.NewGuid():N}{SideExtension}");

    private static bool IsSideName(string name) =>
        name.StartsWith(SidePrefix, StringComparison.Ordinal)
        && name.EndsWith(SideExtension, StringComparison.Ordinal)
        && name[SidePrefix.Length..^SideExtension.Length] is { Length: 32 } digits
        && Guid.TryParseExact(digits, "N", out _);
}
