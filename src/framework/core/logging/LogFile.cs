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

    /// <summary>Starts a new log file, with its folder and its header. Others may read or delete it meanwhile.</summary>
    public static StreamWriter Create(string path)
    {
        FileSys.CreateDirectoryOf(path);
        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
        try
        {
            // Unlike the writer's default, this encoding replaces a lone surrogate instead of failing on it.
            var writer = new StreamWriter(stream, Encoding.UTF8, bufferSize: 16 * 1024);
            writer.WriteLine(Now);
            Array.ForEach(Banner, writer.WriteLine);
            writer.Flush();
            return writer;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    /// <summary>The text of a record that comes from the engine's console.</summary>
    public static string ConsoleText(string condition, string stackTrace) => $"condition:{condition} stackTrace:{stackTrace}";
}
