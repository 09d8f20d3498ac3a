namespace Vendrask;

/// <summary>A connect-the-dots level: draws its figure through the nodes and celebrates when it is solved.</summary>
public sealed partial class LevelController : Script
{
    private static readonly Color BaseLineColor = new(0.42f, 0.36f, 0.91f, 0.55f);

    // Level data for the game logic; the controller doesn't read these four, nor standalonePoints.
    public int levelIndex = 1;
    public string levelName = "";
    public int difficulty = 1;
    public int pointCount = 9;

    public Transform?[]? nodes;
    public LevelPath[]? paths;
    public int[] standalonePoints = [];

    public Material? normalLineMat;
    public Material? goldLineMat;
    public Material? fillMat;

    public float goldPhaseDuration = 0.3f;
    public float tracePhaseDuration = 1.2f;
    public float fillPhaseDuration = 0.8f;

    /// <summary>The colour of the disc; its alpha is the final opacity.</summary>
    public Color fillColor = new(1, 0.7f, 0.8f, 0.6f);

    /// <summary>The base lines, one for each drawable path.</summary>
    public readonly List<LineRenderer> allLines = [];

    /// <summary>The trace lines, one for each drawable path.</summary>
    public readonly List<LineRenderer> traceLines = [];

    /// <summary>Whether a celebration is running.</summary>
    [NonSerialized]
    public bool isPlaying;

    private readonly List<Vector3> points = [];
    private Material? plainMaterial;

    /// <summary>Draws every path anew as a thin violet line.</summary>
    public void SetupLines()
    {
        DestroyLines(allLines);
        foreach (var path in DrawablePaths())
        {
            var line = AddLine(allLines, $"Line_{allLines.Count}", normalLineMat, width: 0.08f, roundness: 8);
            line.StartColor = line.EndColor = BaseLineColor;

            Vector3[] corners = [.. PositionsOf(path)];
            line.SetPoints(path.closed && corners is [var first, ..] ? [.. corners, first] : corners);
        }
    }

    /// <summary>Marks the nodes and paths with debug lines for one frame. An aid for level design only.</summary>
    public void OnDrawGizmos()
    {
        foreach (var node in nodes ?? [])
        {
            if (node.Exists())
                DebugLines.WireSphere(node.Position, 0.15f, BaseLineColor.WithAlpha(0.3f));
        }

        foreach (var path in DrawablePaths())
        {
            foreach (var (start, end) in path.nodeIndices.Zip(path.nodeIndices.Skip(1)))
            {
                if (NodeAt(start) is { } from && NodeAt(end) is { } to)
                    DebugLines.Line(from.Position, to.Position, BaseLineColor.WithAlpha(0.5f));
            }
        }
    }

    protected override void Start() => SetupLines();

    protected override void OnDestroy()
    {
        plainMaterial?.Destroy();
        discSprite?.Texture.Destroy();
        discSprite?.Destroy();
    }

    private static void DestroyLines(List<LineRenderer> lines)
    {
        foreach (var line in lines)
            line.SceneObject.Destroy();
        lines.Clear();
    }

    private LineRenderer AddLine(List<LineRenderer> lines, string name, Material? material, float width, int roundness)
    {
        var line = new SceneObject(name, Transform).AddComponent<LineRenderer>();
        line.Width = width;
        line.CornerVertices = line.CapVertices = roundness;
        line.SharedMaterial = material.Exists() ? material : plainMaterial ??= new Material(Shader.Find("Sprites/Default"));
        lines.Add(line);
        return line;
    }

    private IEnumerable<LevelPath> DrawablePaths() => (paths ?? []).Where(path => path.IsDrawable);

    private IEnumerable<Vector3> PositionsOf(LevelPath path) =>
        (path.nodeIndices ?? []).Select(NodeAt).OfType<Transform>().Select(node => node.LocalPosition);

    private Transform? NodeAt(int index) =>
        nodes is not null && (uint)index < nodes.Length && nodes[index].Exists() ? nodes[index] : null;
}
