namespace Vendrask.Desktop.Tests.Pictures;

/// <summary>A screen of 200 x 100 with a camera that shows ten pixels to the unit, the origin at pixel (100, 50).</summary>
public abstract class PictureTest : IDisposable
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    private const int Width = 200, Height = 100;

    /// <param name="adjust">Replaces devices before the engine starts.</param>
    protected PictureTest(Func<EngineSetup, EngineSetup>? adjust = null)
    {
        Offscreen = new(Width, Height, adjust);
        Camera = AddCamera();
    }

    protected OffscreenEngine Offscreen { get; }

    protected Camera Camera { get; }

    public void Dispose()
    {
        Offscreen.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Fails at the first pixel of the screen that differs by more than the tolerance, naming it and the label.</summary>
    protected static void AssertSamePixels(Picture expected, Picture found, object? label = null, float tolerance = 0)
    {
        for (var row = 0; row < Height; row++)
        {
            for (var column = 0; column < Width; column++)
            {
                if (!Picture.AreAlike(expected[column, row], found[column, row], tolerance))
                    Assert.Equal((label, column, row, expected[column, row]), (label, column, row, found[column, row]));
            }
        }
    }

    protected static T Add<T>(float x = 0, float y = 0, float z = 0, float scale = 1) where T : Component, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        holder.Transform.Position = new(x, y, z);
        holder.Transform.LocalScale = new(scale, scale, scale);
        return holder.AddComponent<T>();
    }

    protected static Camera AddCamera(CameraClear clear = CameraClear.Color, float depth = 0)
    {
        var camera = Add<Camera>(z: -10);
        (camera.Orthographic, camera.Clear, camera.Depth) = (true, clear, depth);
        return camera;
    }

    protected static SpriteRenderer AddSquare(Color color, float x = 0, float y = 0, float z = 0, float size = 4)
    {
        var square = Add<SpriteRenderer>(x, y, z, size);
        (square.Sprite, square.Color) = (new Sprite(Texture.White, pixelsPerUnit: 1), color);
        return square;
    }
}
