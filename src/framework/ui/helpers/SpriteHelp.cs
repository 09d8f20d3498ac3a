using Vendrask.Engine;

public static class SpriteHelp
{
    /// <summary>The lookup in the sprite atlases, which the start-up installs.</summary>
    public static Func<string, Sprite?>? GuidToSprite;

    /// <summary>Null for an empty identifier, and as long as no lookup is installed.</summary>
    public static Sprite? GetSpriteByGuid(string? guid) => string.IsNullOrEmpty(guid) ? null : GuidToSprite?.Invoke(guid);
}
