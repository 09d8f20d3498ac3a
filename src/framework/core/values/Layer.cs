using Vendrask.Engine;

namespace BF;

/// <summary>The indexes and masks of the named layers, looked up once. Writing an index does not update its mask.</summary>
public static class Layer
{
    public static int ui { get; set; } = Layers.IndexOf("UI");
    public static int uiMask { get; set; } = 1 << ui;

    public static int terrain2D { get; set; } = Layers.IndexOf("Terrain2D");
    public static int terrain2DMask { get; set; } = 1 << terrain2D;

    public static int role { get; set; } = Layers.IndexOf("Role");
    public static int roleMask { get; set; } = 1 << role;

    public static int title { get; set; } = Layers.IndexOf("title");
    public static int titleMask { get; set; } = 1 << title;

    public static int floor { get; set; } = Layers.IndexOf("Floor");
    public static int floorMask { get; set; } = 1 << floor;

    public static int player { get; set; } = Layers.IndexOf("Player");
    public static int playerMask { get; set; } = 1 << player;

    public static int enemy { get; set; } = Layers.IndexOf("Enemy");
    public static int enemyMask { get; set; } = 1 << enemy;

    public static int block { get; set; } = Layers.IndexOf("Block");
    public static int blockMask { get; set; } = 1 << block;
}
