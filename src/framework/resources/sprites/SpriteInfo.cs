namespace BF;

/// <summary>What is known of a sprite before it is loaded.</summary>
public class SpriteInfo
{
    public short width;
    public short height;
    public string assetPath = "";
}
