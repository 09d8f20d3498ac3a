namespace Orvane;

/// <summary>The keys of the game's events. They start above those of the framework's panel events.</summary>
public static class GameEvent
{
    /// <summary>With the level's number.</summary>
    public const ulong LevelShown = First;

    /// <summary>With the number of dots that are still dark.</summary>
    public const ulong DotsLeftChanged = First + 1;

    public const ulong LanguageChanged = First + 2;

    private const ulong First = 1UL << 48;

    /// <summary>The subscribers hear of it later in the frame.</summary>
    public static void Fire(ulong key, object? value = null) => BF.App.my?.eventSet?.fireEvent(key, value);
}
