using System.Buffers;
using System.Diagnostics.CodeAnalysis;

namespace Vendrask.Engine;

/// <summary>Turns names that come from outside into paths that cannot leave their folder. Callable from any thread.</summary>
public static class SafePath
{
    private static readonly SearchValues<char> Forbidden =
        SearchValues.Create(['\\', ':', .. Enumerable.Range(0, 256).Select(code => (char)code).Where(char.IsControl)]);

    /// <summary>
    /// Whether <paramref name="name"/> leads strictly below whatever folder it is joined to, on every platform. Sub-folders
    /// separated by "/" are fine; rooted names, ".." segments, backslashes, colons and control characters are not.
    /// </summary>
    public static bool StaysBelow([NotNullWhen(true)] string? name)
    {
        if (string.IsNullOrEmpty(name) || name[0] == '/' || name.AsSpan().ContainsAny(Forbidden))
            return false;

        var descends = false;
        foreach (var range in name.AsSpan().Split('/'))
        {
            var segment = name.AsSpan(range);
            if (segment is "" or ".")
                continue;

            // Windows drops trailing dots and blanks, so ".. " is no safer than "..".
            if (!segment.ContainsAnyExcept('.', ' '))
                return false;
            descends = true;
        }
        return descends;
    }

    /// <summary>Joins folder and name with one "/", unless the name would not stay below the folder.</summary>
    public static bool TryCombine(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = StaysBelow(name) ? Join(folder, name) : null;
        return path is not null;
    }

    /// <summary>Joins folder and name with one "/".</summary>
    /// <exception cref="ArgumentException">The name would not stay below the folder.</exception>
    public static string Combine(string folder, string? name) =>
        TryCombine(folder, name, out var path)
            ? path
            : throw new ArgumentException($"\"{name}\" does not name anything below \"{folder}\".", nameof(name));

    private static string Join(string folder, string name) =>
        folder.Length == 0 || Path.EndsInDirectorySeparator(folder) ? folder + name : $"{folder}/{name}";
}
