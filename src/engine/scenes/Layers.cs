namespace Vendrask.Engine;

/// <summary>The names of the layers that <see cref="SceneObject.Layer"/> numbers.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The game's own layers follow those kept for the engine.</summary>
    private const int FirstGameLayer = 8;

    private static readonly string[] GameLayers = ["Terrain2D", "Role", "title", "Floor", "Player", "Enemy", "Block"];

    /// <summary>The number of the layer with exactly this name, or -1.</summary>
    public static int IndexOf(string name) => name switch
    {
        nameof(Default) => Default,
        nameof(UI) => UI,
        _ => Array.IndexOf(GameLayers, name) is >= 0 and var index ? FirstGameLayer + index : -1,
    };
}
