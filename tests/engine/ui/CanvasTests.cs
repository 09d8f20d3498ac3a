/*
 * Checks how a canvas sizes itself, orders its graphics and turns them into draw calls. A test
 * builds a small tree with Elements and Place, steps the engine, then reads layout, depths or the
 * renderer's recorded calls. Depths, meshes and calls are brought up to date by a step, so changes
 * made between two steps show after the second. Private graphics and effects at the end count
 * builds or provoke an error.
 */
using Vendrask.Engine.UI;

namespace Vendrask.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("overlay")]
    [InlineData("own camera")]
    [InlineData("scene camera")]
    public void ARootCanvasFillsItsViewAtAnySizeAndKeepsItsLocalPosition(string kind)
    {
        var canvas = kind switch
        {
            "overlay" => Elements.NewCanvas(),
            "own camera" => Elements.NewCanvasWithCamera(),
            _ => Elements.NewCanvas(new SceneObject("camera").AddComponent<Camera>()),
        };
        // An overlay canvas has no camera, and then the assignment is skipped.
        canvas.Camera?.Transform.LocalEulerAngles = new(10, 20, 0);
        canvas.SceneObject.AddComponent<ReferenceScaler>();
        canvas.Transform.LocalPosition = new(200, 500, 0);
        engine.Display.Size = new(2668, 2000);

        engine.Step();

        Assert.Equal((2, new(1334, 1000)), (canvas.ScaleFactor, canvas.Layout.Size));
        // The canvas fills the view wherever its transform stands, yet the stored position must
        // not be overwritten to get there.
        Assert.Equal(new Vector3(200, 500, 0), canvas.Transform.LocalPosition);
        Assert.True(canvas.Layout.TryScreenToLocal(new(2668, 0), canvas.Camera, out var corner));
        // Screen y runs upwards, so (2668, 0) is the bottom right corner: half of 1334 to the
        // right of the centre and half of 1000 below it.
        Assert.InRange(Vector2.Distance(new(667, -500), corner), 0, 0.1f);
        Assert.Equal(0, Allocations.WhenWarm(() => engine.Step()));
    }

    [Theory]
    [InlineData(500, 1000, 0.8f)]
    [InlineData(1000, 1250, 1)]
    public void AnExpandingCanvasTurnsItsReferenceWithTheScreen(int width, int height, float scale)
    {
        var canvas = Elements.NewCanvas();
        canvas.SceneObject.AddComponent<ReferenceScaler>().ReferenceSize = new(1250, 625);
        engine.Display.Size = new(width, height);

        engine.Step();

        // A portrait screen turns the reference into 625 by 1250, and the smaller ratio wins. For
        // 500 by 1000 both ratios are 0.8; for 1000 by 1250 they are 1.6 and 1, so the scale is 1
        // and the width grows beyond the reference.
        Assert.Equal((scale, new(width / scale, height / scale)), (canvas.ScaleFactor, canvas.Layout.Size));
    }

    [Fact]
    public void DepthsFollowTheTreeAndOnlyWhatIsDrawnHasOne()
    {
        var canvas = Elements.NewCanvas();
        var (first, empty, nested) = (canvas.Place<Image>(), canvas.Place<Text>(), canvas.Place<Canvas>());
        var inner = nested.Place<Image>();
        // Depths are handed out during a step, so before the first one there is none.
        Assert.Equal(-1, first.Depth);

        engine.Step();
        // Numbering runs on through the nested canvas, though each canvas lists just its own
        // graphics. A text without a value still takes a number.
        Assert.Equal((0, 1, 2), (first.Depth, empty.Depth, inner.Depth));
        Assert.Equal([first, empty], canvas.Graphics);
        Assert.Equal([inner], nested.Graphics);

        // The order becomes empty, first, nested.
        first.Transform.SiblingIndex = 1;
        nested.Enabled = false;
        engine.Step();
        Assert.Equal((1, 0, -1), (first.Depth, empty.Depth, inner.Depth));

        // Without a canvas above it a graphic loses its depth, just as a disabled one does.
        first.Transform.SetParent(null);
        empty.Enabled = false;
        engine.Step();
        Assert.Equal((-1, -1), (first.Depth, empty.Depth));
        Assert.Empty(engine.Renderer.Calls);
    }

    [Fact]
    public void OnlyDirtyMeshesAreRebuiltAndNeitherAStillNorAMovingScreenAllocates()
    {
        var canvas = Elements.NewCanvasWithCamera();
        var group = canvas.Place<CanvasGroup>();
        var (still, changing) = (group.Place<RectClip>().Place<CountingGraphic>(), group.Place<CountingGraphic>());
        var label = group.Place<Text>();
        label.Value = "连点成画 Connect";
        label.SceneObject.AddComponent<TextFitter>();
        label.SceneObject.AddComponent<Shadow>();
        engine.Step();
        var mesh = engine.Renderer.Calls[0].Mesh;
        var version = mesh.Version;

        Assert.Equal(0, Allocations.WhenWarm(() => engine.Step()));
        Assert.Equal(version, mesh.Version);

        // Moving the group and fading it must reach the screen without a new BuildMesh; the build
        // counts below would show one.
        Assert.Equal(0, Allocations.WhenWarm(() =>
        {
            group.Layout.AnchoredPosition += Vector2.One;
            group.Alpha *= 0.99f;
            engine.Step();
        }));
        changing.Color = Color.Black;
        changing.Layout.Width = 10;
        engine.Step();
        // Colour and width changed before the same step, so they cost one rebuild together, on top
        // of the first build.
        Assert.Equal((1, 2), (still.Builds, changing.Builds));
    }

    [Fact]
    public void TwoThousandImagesOfOneTextureTakeOneDrawCall()
    {
        var canvas = Elements.NewCanvas();
        var atlas = new Texture(64, 64);
        // Neighbours overlap, being 30 wide at a distance of 20, and use different parts of the
        // atlas. Neither may split the batch, since the texture is the same.
        for (var i = 0; i < 2000; i++)
            canvas.Place<Image>(i % 50 * 20, i / 50 * 15, 30, 30).Sprite = new Sprite(atlas, new Rect(i % 32, 0, 32, 32));

        engine.Step();

        Assert.Equal(2000 * 6, Assert.Single(engine.Renderer.Calls).IndexCount);
    }

    [Theory]
    [InlineData(50, 2)]
    [InlineData(5, 20)]
    public void LabelledRowsShareDrawCallsUnlessTheyOverlap(float pitch, int calls)
    {
        var canvas = Elements.NewCanvas();
        for (var i = 0; i < 10; i++)
            canvas.Place<Image>(0, i * pitch, 200, 40).Place<Text>(0, 0, 200, 40).Value = "Row";

        engine.Step();

        // At a pitch of 50 the rows of 40 are apart, so the images share one call and the texts
        // another. At 5 each image must cover the text before it, which forces the order image,
        // text, image, text: 10 * 2 = 20.
        Assert.Equal(calls, Drawing.DrawCalls);
    }

    [Fact]
    public void EffectsRunInComponentOrderWhileEnabled()
    {
        var image = Elements.NewCanvas().Place<Image>();
        var shadow = image.SceneObject.AddComponent<Shadow>();
        var counter = image.SceneObject.AddComponent<CountingEffect>();
        engine.Step();
        // The counter was added after the shadow, so it sees the image's 4 vertices already grown
        // to 12.
        Assert.Equal(12, counter.Vertices);

        shadow.Enabled = false;
        engine.Step();
        Assert.Equal(4, counter.Vertices);
    }

    [Fact]
    public void AGraphicWithABrokenMeshIsReportedOnceAndTheRestIsDrawn()
    {
        var canvas = Elements.NewCanvas();
        canvas.Place<BrokenGraphic>();
        canvas.Place<Image>();

        // Two steps, so that an error repeated in every frame would be counted twice.
        engine.Step(2);

        Assert.Single(engine.Errors);
        Assert.Equal(6, Assert.Single(engine.Renderer.Calls).IndexCount);
    }

    [Fact]
    public void ClipsAndGroupsStopRaycastsButASelfSortedCanvasEscapesTheClip()
    {
        var group = Elements.NewCanvas().Place<CanvasGroup>();
        var nested = group.Place<RectClip>(0, 0, 50, 50).Place<Canvas>();
        var image = nested.Place<Image>();
        Assert.True(image.AcceptsRaycast(new(40, 40), null));
        Assert.False(image.AcceptsRaycast(new(60, 40), null));

        nested.OverrideSorting = true;
        // No step has run since the change: the answer comes from the present state of the tree.
        // The group above still applies to the nested canvas, as the last check shows.
        Assert.True(image.AcceptsRaycast(new(60, 40), null));

        group.CatchesPointer = false;
        Assert.False(image.AcceptsRaycast(new(40, 40), null));
    }

    private sealed class CountingGraphic : Graphic
    {
        public int Builds { get; private set; }

        protected override void BuildMesh(MeshBuilder mesh)
        {
            Builds++;
            base.BuildMesh(mesh);
        }
    }

    private sealed class BrokenGraphic : Graphic
    {
        /// <summary>
        /// The triangle refers to three vertices that were never added.
        /// </summary>
        protected override void BuildMesh(MeshBuilder mesh) => mesh.AddTriangle(0, 1, 2);
    }

    private sealed class CountingEffect : MeshEffect
    {
        public int Vertices { get; private set; }

        public override void Reshape(MeshBuilder mesh) => Vertices = mesh.VertexCount;
    }
}
