namespace Vendrask.ContentBuild.Tests;

internal static class HashTwins
{
    /// <summary>Two different file names to which the framework gives one hash.</summary>
    public static (string First, string Second) Find()
    {
        var random = new Random(1);
        var byHash = new Dictionary<int, string>();
        while (true)
        {
            var name = $"{random.NextInt64():x}.txt";
            var hash = BF.KVString.GetHashCode(name);
            if (!byHash.TryAdd(hash, name))
                return (byHash[hash], name);
        }
    }
}
