/// <summary>Sways the board and its toys towards the viewer and back.</summary>
public sealed class BoardZAnimation : Script
{
    public float zAmplitude = 2;
    public float zSpeed = 0.5f;

    /// <summary>When not set, the first root of the active scene with "GameBoard" in its name.</summary>
    public Transform? board;

    /// <summary>When not set, the object named "Toys".</summary>
    public Transform? toysContainer;

    private Vector3 boardBasePos;
    private Vector3 toysBasePos;

    protected override void Start()
    {
        if (!board.Exists())
            board = Scenes.Active.Roots.FirstOrDefault(IsBoard)?.Transform;
        if (!toysContainer.Exists())
            toysContainer = SceneObject.Find("Toys")?.Transform;

        boardBasePos = board?.Position ?? Vector3.Zero;
        toysBasePos = toysContainer?.Position ?? Vector3.Zero;

        static bool IsBoard(SceneObject root) => root.Name.Contains("GameBoard", StringComparison.Ordinal);
    }

    protected override void Update()
    {
        var sway = Vector3.Forward * (zAmplitude * MathF.Sin(Time.SceneTime * zSpeed));
        if (board.Exists())
            board.Position = boardBasePos + sway;
        if (toysContainer.Exists())
            toysContainer.Position = toysBasePos + sway;
    }
}
