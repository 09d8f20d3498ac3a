using BF;

namespace Orvane;

/// <summary>The keys of the game's events. They start above those of the framework's panel events.</summary>
public static class GameEvent
{
    /// <summary>Another level is being played, or a dot has been lit.</summary>
    public const ulong LevelProgressed = First;

    public const ulong LanguageChanged = First + 1;

    private const ulong First = 1UL << 48;

    /// <summary>The subscribers hear of it later in the frame.</summary>
    public static void Fire(ulong key) => App.my?.eventSet?.fireEvent(key);
}
