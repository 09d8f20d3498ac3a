namespace Vendrask.Engine.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly Camera camera = new SceneObject("Camera").AddComponent<Camera>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void OpaqueThingsComeFirstThenLayersOrdersDistanceAndAge()
    {
        (int Layer, int Order, float Z, int Rank)[] sprites = [(1, -9, 9, 5), (0, 1, 9, 4), (0, 0, 1, 2), (0, 0, 1, 3),
            (0, 0, 2, 1)];
        foreach (var (layer, order, z, rank) in sprites)
        {
            var sprite = new SceneObject("Sprite").AddComponent<SpriteRenderer>();
            (sprite.Sprite, sprite.Color) = (new Sprite(Texture.White), new Color(rank, 0, 0));
            (sprite.SortingLayer, sprite.SortingOrder, sprite.Transform.Position) = (layer, order, new(0, 0, z));
        }

        var solid = new SceneObject("Solid").AddComponent<MeshRenderer>();
        (solid.Shape, solid.Color, solid.SortingLayer) = (Shape.Cube, Color.Black, 7);
        engine.Step();

        Assert.Equal([0, 1, 2, 3, 4, 5], engine.Renderer.Calls.Select(call => call.Tint.r));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayStaysOnItsPixel(bool orthographic)
    {
        (camera.Orthographic, camera.Viewport) = (orthographic, new Rect(0.5f, 0, 0.5f, 1));
        (camera.Transform.Position, camera.Transform.LocalEulerAngles) = (new(1, 2, 3), new(10, 40, 5));

        var ray = camera.ScreenPointToRay(new(700, 600));
        var seenAt = camera.WorldToScreen(ray.origin + ray.direction * 20);

        Assert.InRange((new Vector2(seenAt.x, seenAt.y) - new Vector2(700, 600)).Length, 0, 0.1f);
    }

    [Theory]
    [InlineData(false, 500, 1000)]
    [InlineData(true, 500, 1000)]
    [InlineData(false, 2000, 1000)]
    public void AViewWithAMinimumAspectKeepsItsWidthOnANarrowScreenAndItsHeightOnAWideOne(bool orthographic, int width, int height)
    {
        engine.Display.Size = new(width, height);
        engine.Step();

        // Ten units away, both kinds of view are two units high on a screen of the minimum aspect or a wider one.
        (camera.Orthographic, camera.MinimumAspect, camera.OrthographicHalfHeight) = (orthographic, 1.5f, 1);
        camera.FieldOfView = float.RadiansToDegrees(2 * MathF.Atan(0.1f));
        var halfWidth = MathF.Max(1.5f, (float)width / height);
        var topRight = new Vector3(halfWidth, halfWidth * height / width, 10);

        var seen = camera.WorldToScreen(topRight);
        var ray = camera.ScreenPointToRay(new(width, height));

        Assert.InRange(new Vector2(seen.x - width, seen.y - height).Length, 0, 0.1f);
        Assert.InRange(Vector3.Distance(ray.origin + ray.direction * ((10 - ray.origin.z) / ray.direction.z), topRight), 0, 0.01f);
    }

    [Fact]
    public void ARenderersOwnMaterialIsCopiedOnceAndLeavesTheSharedOneAlone()
    {
        var shared = new Material(Shader.Find(Shader.LitName));
        var renderer = new SceneObject("Board").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        renderer.Material.SetFloat("_Gloss", 1);

        Assert.Equal((1, 0), (renderer.Material.GetFloat("_Gloss"), shared.GetFloat("_Gloss")));
    }

    [Fact]
    public void EverySolidShapeFacesOutwards() => Assert.All(Enum.GetValues<Shape>().Where(shape => shape > Shape.Quad), shape =>
    {
        var vertices = Shapes.Get(shape).Vertices.ToArray();
        var volume = Shapes.Get(shape).Indices.ToArray().Select(index => vertices[index].position).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        Assert.InRange(volume, 0.1f, 1.01f);
        Assert.All(vertices, vertex => Assert.Equal(1, vertex.normal.Length, 0.01f));
    });
}
