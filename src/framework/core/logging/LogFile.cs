using System.Globalization;
using System.Text;
using BF;

/// <summary>What the two file loggers have in common.</summary>
internal static class LogFile
{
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
    /// Starts a new log file, with its folder and its header. Others may read or delete it meanwhile. A file of that name
    /// belongs to another start, maybe one that still writes it, so the new file takes the next free number after the name.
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
            try
            {
                return (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read | FileShare.Delete, 0), path);
            }
            catch (IOException) when (File.Exists(path))
            {
                path = FormattableString.Invariant($"{stem}_{number}{extension}");
            }
        }
    }

    /// <summary>The text of a record that comes from the engine's console.</summary>
    public static string ConsoleText(string condition, string stackTrace) => $"condition:{condition} stackTrace:{stackTrace}";
}
