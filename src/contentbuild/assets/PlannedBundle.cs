namespace Vendrask.ContentBuild;

/// <param name="Name">The name under which the framework asks for the bundle.</param>
internal sealed record PlannedBundle(string Name, IReadOnlyList<BundleEntry> Entries)
{
    public byte[] ToArray() => new BundleWriter().Add(Entries).ToArray();
}
