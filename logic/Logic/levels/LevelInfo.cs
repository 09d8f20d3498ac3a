using BF;

namespace Orvane;

/// <summary>What is known of a level without loading it.</summary>
public sealed record LevelInfo(int Number, string Name, string EnglishName)
{
    /// <summary>The levels in order, from a table in the packs.</summary>
    public static IReadOnlyList<LevelInfo> All => field ??=
    [
        .. TextLoad.GetString("Levels.tsv").Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split('\t'))
            .Select((names, index) => new LevelInfo(index + 1, names[0], names[1])),
    ];

    /// <summary>The short name of both the level's template and its thumbnail.</summary>
    public string AssetName => $"Level{Number:00}";

    public static LevelInfo Of(int number) => All[number - 1];
}
