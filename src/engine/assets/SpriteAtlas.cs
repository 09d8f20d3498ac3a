namespace Vendrask.Engine;

/// <summary>Sprites that share their textures, so that they are drawn together.</summary>
public sealed class SpriteAtlas : EngineObject
{
    private readonly Dictionary<string, Sprite> byName = [];

    [Stored]
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Indexes the sprites by name. The first lookup does it otherwise.</summary>
    public void Register()
    {
        byName.Clear();
        foreach (var sprite in Sprites)
            byName.TryAdd(sprite.Name, sprite);
    }

    public Sprite? GetSprite(string name)
    {
        if (byName.Count == 0)
            Register();
        return byName.GetValueOrDefault(name);
    }
}
