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
