using System.Text;

namespace BF;

/// <summary>Judges the names of a server's file list as a whole, before any of them reaches the disk or a log.</summary>
internal static class ListedNames
{
    /// <summary>The bytes that the file systems here allow a file or folder name.</summary>
    private const int LongestSegment = 255;

    /// <summary>The characters of a name that a log line shows at its start and at its end.</summary>
    private const int ShownEnd = 24;

    private const string Damaged = "The server's file list is damaged: ";

    /// <summary>How the folders here compare names: as Windows and macOS do, ignoring case, except on Linux.</summary>
    private static StringComparer Folders => OperatingSystem.IsLinux() ? StringComparer.Ordinal : StringComparer.OrdinalIgnoreCase;

    /// <summary>Why a local folder can't hold the names, in a line that shows at most a short form of one; null if it can.</summary>
    public static string? ProblemWith(ICollection<string> names)
    {
        foreach (var name in names)
        {
            if (name.Any(char.IsControl))
                return $"{Damaged}the name \"{Short(name)}\" holds a character that no file name may.";
            if (name.Split('/').Any(segment => Encoding.UTF8.GetByteCount(segment) > LongestSegment))
                return $"{Damaged}a part of the name \"{Short(name)}\" is longer than a file name can be ({LongestSegment} bytes).";
            if (!FileCache.IsStorable(name))
                return "The server's file list holds a name that would leave its folder or replace a file kept there.";
        }

        return FileAndFolder(names) is { } both ? $"{Damaged}\"{Short(both)}\" is listed both as a file and as a folder." : null;
    }

    /// <summary>The name, or its start and end when it is long, with the characters that a line can't show replaced.</summary>
    public static string Short(string name)
    {
        var shown = name.Length <= 3 * ShownEnd ? name : $"{name[..ShownEnd]}…{name[^ShownEnd..]}";
        return string.Concat(shown.Select(character => char.IsControl(character) ? '?' : character));
    }

    /// <summary>The folders that a name passes through, from the outermost: "a" and "a/b" for "a/b/c".</summary>
    public static IEnumerable<string> FoldersOf(string name)
    {
        for (var end = name.IndexOf('/'); end > 0; end = name.IndexOf('/', end + 1))
            yield return name[..end];
    }

    private static string? FileAndFolder(ICollection<string> names)
    {
        var folders = new HashSet<string>(names.SelectMany(FoldersOf), Folders);
        return names.FirstOrDefault(folders.Contains);
    }
}
