using System.CommandLine;
using System.Text;

namespace Vendrask.ContentBuild;

/// <summary>
/// Passes the tool's output on a line at a time, showing in its usage lines the command that runs the tool from the
/// repository's root rather than the name of its assembly.
/// </summary>
internal sealed class UsageWriter(TextWriter output) : TextWriter
{
    public const string RunCommand = "dotnet run --project src/contentbuild --";

    private readonly string usage = $"  {RootCommand.ExecutableName} ";
    private readonly StringBuilder line = new();

    public override Encoding Encoding => output.Encoding;

    public override void Write(char value)
    {
        line.Append(value);
        if (value == '\n')
            Flush();
    }

    public override void Flush()
    {
        var text = line.ToString();
        output.Write(text.StartsWith(usage, StringComparison.Ordinal) ? $"  {RunCommand} {text[usage.Length..]}" : text);
        output.Flush();
        line.Clear();
    }

    protected override void Dispose(bool disposing)
    {
        Flush();
        base.Dispose(disposing);
    }
}
