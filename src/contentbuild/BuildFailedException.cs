namespace Vendrask.ContentBuild;

/// <summary>A content build found mistakes. The message has a line for each.</summary>
public sealed class BuildFailedException(IReadOnlyList<ContentException> mistakes)
    : Exception(string.Join('\n', mistakes.Select(mistake => mistake.Message)))
{
    /// <summary>Each names its file by its full path on disk.</summary>
    public IReadOnlyList<ContentException> Mistakes => mistakes;
}
