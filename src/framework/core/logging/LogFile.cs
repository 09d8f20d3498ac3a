using System.Globalization;
using System.Text;
using BF;

/// <summary>What the two file loggers have in common.</summary>
internal static class LogFile
{
    /// <summary>The full paths of the files that the loggers of this process have started.</summary>
    private static readonly HashSet<string> StartedHere = [];

    private static readonly string Rule = string.Concat(Enumerable.Repeat("+-", 39)) + "+";

    private static readonly string[] Banner =
    [
        Rule,
        $"+{"",77}+",
        $"+{"",25}Logger singleton created.{"",27}+",
        $"+{"",53}\t{"",20}+",
        Rule,
    ];

    public static string Now => DateTime.Now.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Starts a new log file, with its folder and its header, in place of any file of that name. Others may read or delete
    /// it meanwhile. A file of that name that another process holds open may belong to a start that still writes it, so the
    /// new file then takes the next free number after the name.
    /// </summary>
    /// <returns>The writer, and the path of the file that it writes.</returns>
    public static (StreamWriter Writer, string Path) Create(string path)
    {
        FileSys.CreateDirectoryOf(path);
        var (stream, taken) = OpenNew(path);
        try
        {
            // Unlike the writer's default, this encoding replaces a lone surrogate instead of failing on it.
            var writer = new StreamWriter(stream, Encoding.UTF8, bufferSize: 16 * 1024);
            writer.WriteLine(Now);
            Array.ForEach(Banner, writer.WriteLine);
            writer.Flush();
            return (writer, taken);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static (FileStream Stream, string Path) OpenNew(string path)
    {
        var (stem, extension) = (Path.ChangeExtension(path, null), Path.GetExtension(path));
        for (var number = 2; ; number++)
        {
            if (TryReplace(path) is { } stream)
                return (stream, path);
            path = FormattableString.Invariant($"{stem}_{number}{extension}");
        }
    }

    /// <summary>Deletes the file and creates it anew, unless another process holds it open.</summary>
    private static FileStream? TryReplace(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            // This process's own loggers hold their files too, and a later one of the same name replaces it.
            if (!IsStartedHere(full) && File.Exists(path))
                new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 0).Dispose();
            FileSys.Delete(path);
            var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete, 0);
            lock (StartedHere)
                StartedHere.Add(full);
            return stream;
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    private static bool IsStartedHere(string path)
    {
        lock (StartedHere)
            return StartedHere.Contains(path);
    }

    /// <summary>The text of a record that comes from the engine's console.</summary>
    public static string ConsoleText(string condition, string stackTrace) => $"condition:{condition} stackTrace:{stackTrace}";
}
