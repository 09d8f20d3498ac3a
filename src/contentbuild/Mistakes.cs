namespace Vendrask.ContentBuild;

/// <summary>Collects what is wrong with the content, so that one build reports all of it.</summary>
internal sealed class Mistakes
{
    private readonly List<ContentException> found = [];

    public void Add(string file, string problem) => found.Add(new ContentException(file, problem));

    public void Add(IEnumerable<ContentException> more) => found.AddRange(more);

    public void Catch(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException mistake)
        {
            found.Add(mistake);
        }
    }

    public void ThrowIfAny(ContentFolder folder)
    {
        if (found.Count > 0)
            throw new BuildFailedException([.. found.DistinctBy(mistake => mistake.Message).Select(folder.Locate)]);
    }
}
