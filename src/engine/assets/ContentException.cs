using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(string file, string problem, int line = 0, int column = 0) : Exception
{
    public string File => file;

    public string Problem => problem;

    /// <summary>Counted from 1; 0 when the mistake concerns the whole file.</summary>
    public int Line => line;

    public int Column => column;

    /// <summary>The file with the line and column, as editors understand it.</summary>
    public string Place => line > 0 ? $"{file}({line},{column})" : file;

    public override string Message => $"{Place}: {problem}";

    public static ContentException From(string file, JsonException error) => new(
        file,
        error.Message.Split([" Path: ", " LineNumber: "], StringSplitOptions.None)[0],
        (int?)error.LineNumber + 1 ?? 0,
        (int?)error.BytePositionInLine + 1 ?? 0);
}
