using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace BF;

/// <summary>
/// The framework's file operations, callable from any thread. Removing or opening something that is missing quietly does
/// nothing; reading whole files, writing and moving fail. Writers do not create folders.
/// </summary>
public static class FileSys
{
    public static bool Exists([NotNullWhen(true)] string? path) => File.Exists(path);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    /// <summary>Decodes UTF-8, or the encoding that a leading byte-order mark names.</summary>
    public static string ReadAllText(string path) => File.ReadAllText(path);

    /// <summary>Opens the file for shared reading; null when it is missing. The caller closes the stream.</summary>
    public static Stream? ReadFile(string file) => Exists(file) ? File.OpenRead(file) : null;

    public static void WriteAllBytes(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);

    /// <summary>Writes UTF-8 without a byte-order mark.</summary>
    public static void WriteAllText(string path, string? contents) => File.WriteAllText(path, contents);

    public static void WriteAllText(string path, string? contents, Encoding encoding) =>
        File.WriteAllText(path, contents, encoding);

    public static void Delete(string? path)
    {
        if (Exists(path))
            File.Delete(path);
    }

    /// <summary>Moves a file; fails when the destination exists.</summary>
    public static void Move(string sourceFileName, string destFileName) => File.Move(sourceFileName, destFileName);

    public static void CreateDirectory(string file) => Directory.CreateDirectory(file);

    public static void DeleteDirectory(string path, bool recursive)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive);
    }

    /// <summary>False, with a size of 0, when the file is missing.</summary>
    /// <exception cref="IOException">The file holds 2 GiB or more.</exception>
    public static bool GetFileSize(string file, out int size)
    {
        var exists = Exists(file);
        var length = exists ? new FileInfo(file).Length : 0;
        size = length <= int.MaxValue ? (int)length : throw new IOException($"{file} is too large: {length} bytes.");
        return exists;
    }

    /// <summary>Creates the folder that <paramref name="file"/> lies in, with every missing parent.</summary>
    internal static void CreateDirectoryOf(string file)
    {
        if (Path.GetDirectoryName(file) is { Length: > 0 } folder)
            CreateDirectory(folder);
    }

    /// <summary>Whether an error says that a file or its path is unusable, rather than that the code is at fault.</summary>
    internal static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException or ArgumentException;

    /// <summary>Does file work whose failure changes nothing for the caller.</summary>
    internal static void BestEffort(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception error) when (IsFailure(error))
        {
        }
    }
}
