namespace BF;

public partial class KVString
{
    private const int DefaultSeed = 352654597;
    private const int DefaultMultiplier = 1566083941;

    /// <summary>A hash of the text that is the same in every process, and so may be stored in files.</summary>
    public static int GetHashCode(string text) => GetHashCode(text, DefaultSeed);

    /// <inheritdoc cref="GetHashCode(string)"/>
    public static int GetHashCode(string text, int seed) => GetHashCode(text, seed, DefaultMultiplier);

    /// <inheritdoc cref="GetHashCode(string)"/>
    public static int GetHashCode(string text, int seed, int multiplier)
    {
        int even = seed, odd = seed;
        for (var i = 0; i < text.Length; i += 4)
        {
            even = Mix(even, text, i);
            if (i + 2 < text.Length)
                odd = Mix(odd, text, i + 2);
        }
        return even + odd * multiplier;
    }

    /// <summary>Folds the two code units at <paramref name="index"/> into the hash; a missing second one counts as 0.</summary>
    private static int Mix(int hash, string text, int index)
    {
        var high = index + 1 < text.Length ? text[index + 1] : 0;
        return ((hash << 5) + hash + (hash >> 27)) ^ (text[index] | high << 16);
    }
}
