/*
 * Draws small scenes through the whole engine and checks the pixels that come back, for lines,
 * textures, lighting, the sky and a broken shader, and at the end counts what a frame allocates.
 * World (x, y) falls at pixel (100 + 10x, 50 + 10y), with row 0 at the bottom, so each expected
 * pixel can be worked out from the scene. Several tests capture, change something and capture
 * again, so their order of steps is part of what they check.
 */
namespace Vendrask.Desktop.Tests.Pictures;

public sealed class RendererPictureTests : PictureTest
{
    [Fact]
    public void ATranslucentLineIsEvenAtItsCornersRoundAtItsEndsAndSmooth()
    {
        var line = Add<LineRenderer>();
        (line.Width, line.CornerVertices, line.CapVertices) = (2, 8, 8);
        line.StartColor = line.EndColor = Red.WithAlpha(0.5f);
        // The point (6, 0) comes twice, a segment with no length and so no direction, and the last
        // segment crosses the first at the origin.
        line.SetPoints([new(-6, 0, 0), new(6, 0, 0), new(6, 0, 0), new(0, 3, 0), new(0, -3, 0)]);

        var picture = Offscreen.Capture();

        // Half-transparent red over black gives 0.5, but drawn twice it gives 0.75, so any pixel
        // above 0.52 betrays an overlap at a corner or crossing.
        Assert.Equal(0, picture.Count(color => color.r > 0.52f));
        // The round cap has radius 1 about (-6, 0) and reaches pixel 30. Pixel (32, 50) lies
        // inside it, while (31, 58), about 1.2 units from that centre, would be covered only by a
        // square end.
        picture.Expect(32, 50, new Color(0.5f, 0, 0));
        picture.Expect(167, 50, new Color(0.5f, 0, 0));
        picture.Expect(31, 58, Color.Black);
        Assert.True(picture.Count(color => color.r is > 0.1f and < 0.4f) > 40);

        (line.StartColor, line.EndColor) = (Red, Blue);
        picture = Offscreen.Capture();
        // Both pixels lie in the caps, beyond the first and last points, so the caps must take the
        // colours of the ends.
        picture.Expect(36, 50, Red);
        picture.Expect(100, 16, Blue);
    }

    [Theory]
    [InlineData(64, 64)]
    [InlineData(75, 37)]
    public void AMipmappedPictureShownSmallBlendsItsPixelsAndItsAlpha(int width, int height)
    {
        Camera.Background = Color.Black;
        var texture = new Texture(width, height) { Filter = TextureFilter.Mipmapped };
        // Averaged with its alpha, the pattern is half-covering red, 0.5 over black. Were the
        // averaged colour multiplied by the averaged alpha once more, 0.25 would show.
        var checks = Enumerable.Range(0, width * height).Select(i => (i % width + i / width) % 2 == 0 ? Red : Color.Clear);
        texture.SetPixels([.. checks.Select(color => (Color32)color)]);
        // The sprite is 0.8 units or 8 pixels wide, so 64 texels put 8 on each pixel. The 75 by 37
        // case tries sides that don't halve evenly.
        Add<SpriteRenderer>().Sprite = new Sprite(texture, pixelsPerUnit: width / 0.8f);

        var picture = Offscreen.Capture();

        picture.Expect(100, 50, new Color(0.5f, 0, 0), tolerance: 0.05f);
        Assert.Equal(0, picture.Count(color => color.r > 0.6f || color.g > 0.02f));
    }

    [Fact]
    public void APicturePreparedForUploadAheadIsShownAsOneThatWasNotUntilItChanges()
    {
        Camera.Background = Color.Black;
        var (small, large) = (Add<SpriteRenderer>(x: -5), Add<SpriteRenderer>(x: 4));
        Picture Show(Texture texture)
        {
            // Shown small, the picture is drawn from its smaller levels.
            small.Sprite = new Sprite(texture, pixelsPerUnit: 75 / 0.8f);
            // 75 texels over 80 pixels, so this one is drawn near full size.
            large.Sprite = new Sprite(texture, pixelsPerUnit: 75 / 8f);
            return Offscreen.Capture();
        }

        var (plain, prepared) = (Show(Translucent()), Show(Translucent().PrepareForUpload()));
        Assert.Equal(0, Enumerable.Range(0, 200 * 100).Count(i => !plain[i % 200, i / 200].Equals(prepared[i % 200, i / 200])));
        // Two empty pictures would also be equal, so this makes sure that something was drawn.
        Assert.True(plain.Count(color => color.g > 0.1f) > 1000);

        // Pixels set after the preparation must win over what was prepared from the old ones.
        var changed = Translucent().PrepareForUpload();
        changed.SetPixels([.. Enumerable.Repeat((Color32)Blue, 75 * 37)]);
        Show(changed).Expect(140, 50, Blue);

        static Texture Translucent()
        {
            var texture = new Texture(75, 37) { Filter = TextureFilter.Mipmapped };
            var pixels = Enumerable.Range(0, 75 * 37).Select(i => new Color32((byte)i, 200, (byte)(i / 11), (byte)(i * 7)));
            texture.SetPixels([.. pixels]);
            return texture;
        }
    }

    [Fact]
    public void ChangedPixelsAreShownWithoutADarkFringe()
    {
        Camera.Background = Color.White;
        var texture = new Texture(2, 2);
        texture.SetPixel(0, 0, Color.White);
        // Each texel covers 40 pixels, which leaves wide blends between neighbours. White on white
        // stays white only if the unset texels lend no darkness to them.
        Add<SpriteRenderer>().Sprite = new Sprite(texture, pixelsPerUnit: 0.25f);
        Assert.Equal(0, Offscreen.Capture().Count(color => color.g < 0.98f));

        texture.SetPixel(1, 1, Red);
        // Texel (1, 1) has its centre at pixel (120, 70). This pixel lies beyond it, towards the
        // outer corner, where no neighbour blends in.
        Offscreen.Capture().Expect(135, 85, Red);
    }

    [Fact]
    public void ALitShapeIsShadedTakesTheSkysLightAndGlows()
    {
        var ball = Add<MeshRenderer>(scale: 8);
        (ball.Shape, ball.Color) = (Shape.Sphere, new Color(0.6f, 0.6f, 0.6f));
        var byDay = Offscreen.Capture();
        // The first pixel is left of and above the middle of the ball, the second right of and
        // below it, so the light must come from the upper left.
        Assert.True(byDay[90, 55].g > byDay[118, 28].g + 0.2f);

        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        Lighting.Sky.SetColor("_HorizonColor", Red);
        // The ambient light is worked out anew from the red horizon here, before the capture that
        // expects less blue.
        Lighting.UpdateAmbient();
        var atDusk = Offscreen.Capture()[110, 50];
        Assert.True(atDusk.b < byDay[110, 50].b - 0.1f);

        ball.Material.SetColor("_EmissionColor", new Color(0, 0, 0.3f));
        // The glow is added to the shaded colour, so only blue rises, by the whole 0.3.
        Offscreen.Capture().Expect(110, 50, atDusk with { b = atDusk.b + 0.3f });
    }

    [Fact]
    public void TheSkyRunsFromItsBottomColourToItsTopColourBehindEverything()
    {
        Camera.Clear = CameraClear.Sky;
        var sky = Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        sky.SetColor("_TopColor", Blue);
        sky.SetColor("_BottomColor", Red);
        // Without sun and clouds, nothing but the gradient can colour the two edge rows.
        sky.SetColor("_SunColor", Color.Clear);
        sky.SetColor("_CloudColor", Color.Clear);
        AddSquare(Green, z: 900);

        var picture = Offscreen.Capture();

        picture.Expect(100, 99, Blue);
        picture.Expect(100, 0, Red);
        picture.Expect(100, 50, Green);
    }

    [Fact]
    public void ABrokenShaderIsReportedOnceAndSpoilsNothingElse()
    {
        var shader = new Shader("Broken", "not a shader");
        AddSquare(Red, x: -5).Material = new Material(shader);
        AddSquare(Green, x: 5);

        // Drawn twice, so that an error reported at every frame would fail the single-error check
        // below.
        Offscreen.Capture();
        var picture = Offscreen.Capture();
        shader.DestroyNow();

        picture.Expect(50, 50, Color.Black);
        picture.Expect(150, 50, Green);
        Assert.Contains("Broken", Assert.Single(Offscreen.Engine.Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void AFrameAllocatesNothingAmongAHundredCameras()
    {
        // Four cameras stay enabled, those with i = 0, 25, 50 and 75. They are added from the
        // greatest depth to the least, against the order of drawing.
        for (var i = 0; i < 100; i++)
            AddCamera(CameraClear.Depth, depth: 100 - i).Enabled = i % 25 == 0;
        Camera.Clear = CameraClear.Sky;
        Lighting.Sky = new Material(Shader.Get(Shader.SkyName));
        AddSquare(Red);
        var toy = Add<MeshRenderer>();
        toy.Shape = Shape.Star;
        var line = Add<LineRenderer>();

        Assert.Equal(0, Allocations.WhenWarm(() =>
        {
            // The points and the glow follow the scene's time, so the measured steps include
            // updating the line and the material.
            line.SetPoints([Vector3.Zero, Vector3.Up, new(Time.SceneTime, 0, 0)]);
            toy.Material.SetColor("_EmissionColor", Red * Time.SceneTime);
            Offscreen.Engine.Step();
        }));
    }
}
