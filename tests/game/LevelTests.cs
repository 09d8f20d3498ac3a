/*
 * Tests a level's lines, its celebration and the skies of the level manager. The constructor
 * builds four node slots and three paths, then steps the engine once before a test looks at the
 * lines. Tests move time on by stepping the engine, and disposal ends it before the next test
 * makes its own.
 */
namespace Vendrask.Game.Tests;

public sealed class LevelTests : IDisposable
{
    private static readonly Vector3 A = new(0, 0, 0), B = new(1, 0, 0), C = new(1, 1, 0);

    private readonly TestEngine engine = new();
    private readonly LevelController level = new SceneObject("Level").AddComponent<LevelController>();

    public LevelTests()
    {
        // The fourth slot is null on purpose, so index 3 is in range and yet has no node.
        level.nodes = [.. new[] { A, B, C }.Select(AddNode), null];
        // The first path has too few nodes for a line. The last goes through a null node, an index
        // past the end and a negative one, which leaves C, B, A. Lines are numbered as they are
        // made, so path 1 gives Line_0.
        level.paths =
        [
            new() { nodeIndices = [0] },
            new() { nodeIndices = [0, 1, 2], closed = true },
            new() { nodeIndices = [2, 1, 3, 9, -1, 0] },
        ];
        engine.Step();
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void BaseLinesSkipWhatCannotBeDrawn()
    {
        Assert.Equal(["Line_0", "Line_1"], level.allLines.Select(line => line.Name));
        Assert.Equal([A, B, C, A], level.allLines[0].Points.ToArray());
        Assert.Equal([C, B, A], level.allLines[1].Points.ToArray());
    }

    [Fact]
    public void EachTraceFollowsItsOwnPath()
    {
        level.SetupTraceLines();

        Assert.Equal([A], TraceAt(0, line: 0));
        // Segments share the progress equally, whatever their length: half of three segments is
        // 1.5, which ends midway between B and C.
        Assert.Equal([A, B, new(1, 0.5f, 0)], TraceAt(0.5f, line: 0));
        Assert.Equal([A, B, C, A], TraceAt(1, line: 0));
        Assert.Equal([C, B], TraceAt(1, line: 1));

        Vector3[] TraceAt(float progress, int line)
        {
            level.UpdateTraceProgress(progress);
            return level.traceLines[line].Points.ToArray();
        }
    }

    [Fact]
    public void TheKeyPlaysOneCelebrationThroughItsThreePhases()
    {
        var player = level.SceneObject.AddComponent<CelebrationAnimationPlayer>();
        (player.levelController, player.autoPlayOnStart) = (level, true);
        engine.Step();

        engine.Press(Key.Space);
        Assert.Equal(new Color(1, 0.84f, 0), level.allLines[0].StartColor);
        Assert.Empty(level.traceLines);

        engine.RunFor(0.4);
        // This runs 40 frames, 20 to warm up and 20 that are counted, and the fill must still not
        // have begun after them.
        Assert.Equal(0, Allocations.WhenWarm(() => engine.Step()));
        Assert.Null(level.Transform.Find("WatercolorFill"));

        engine.RunFor(1.3);
        var disc = Assert.Single(level.GetComponentsInChildren<SpriteRenderer>());
        Assert.False(level.isPlaying);
        Assert.Equal(level.fillColor, disc.Color);
        Assert.Equal(3, disc.Transform.LocalScale.x, precision: 4);

        // The texture is fetched while its sprite exists, to show afterwards that it goes with the
        // level.
        var texture = disc.Sprite!.Texture;
        level.SceneObject.Destroy();
        engine.Step();
        Assert.False(texture.Exists());
    }

    [Fact]
    public void TheArrowKeyWalksThroughFiveSkiesAndWrapsAround()
    {
        var manager = new SceneObject().AddComponent<LevelManager>();
        (manager.skyboxMorning, manager.skyboxAfternoon, manager.skyboxSunset) = (Sky("m"), Sky("a"), Sky("s"));
        // The fourth of the five skies stays unset, so levels 13 to 16 keep the sunset and the log
        // reports null.
        manager.skyboxStarry = Sky("n");
        engine.Step();

        var skies = "";
        // One turn more than there are levels, so that the last letter shows the return to the
        // first sky.
        for (var i = 0; i <= LevelManager.LevelCount; i++)
        {
            skies += Lighting.Sky?.Name;
            engine.Press(Key.RightArrow);
        }

        Assert.Equal("mmmmaaaassssssssnnnnm", skies);
        Assert.Contains(engine.Messages, message => message.Text == "[LevelManager] Loaded level 13, skybox: null");

        static Material Sky(string name) => new(Shader.Find("Sky")) { Name = name };
    }

    private Transform AddNode(Vector3 position)
    {
        var node = new SceneObject("Node", level.Transform).Transform;
        node.LocalPosition = position;
        return node;
    }
}
