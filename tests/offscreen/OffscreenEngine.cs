using Vendrask.Desktop;
using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>
/// A <see cref="TestEngine"/> that really draws, with no display. Use it on one thread: a test with it can't await.
/// </summary>
public sealed class OffscreenEngine : IDisposable
{
    private readonly DesktopWindow window;

    /// <param name="width">Of the screen. Small screens draw faster.</param>
    /// <param name="height">Of the screen.</param>
    /// <param name="adjust">
    /// Replaces folders or other devices before the engine starts; it may give the renderer of the window's context.
    /// </param>
    public OffscreenEngine(int width = 1334, int height = 750, Func<EngineSetup, EngineSetup>? adjust = null)
    {
        window = DesktopWindow.OpenOffscreen(new(width, height));
        Renderer = window.Renderer;
        Engine = new TestEngine(setup =>
        {
            var drawn = setup with { Renderer = window.Renderer };
            var adjusted = adjust?.Invoke(drawn) ?? drawn;
            Renderer = adjusted.Renderer;
            return adjusted;
        });
        Engine.Display.Size = window.Size;
    }

    public TestEngine Engine { get; }

    public IRenderDevice Renderer { get; private set; }

    /// <summary>Runs one frame and returns what it drew.</summary>
    public Picture Capture()
    {
        Engine.Step();
        return new Picture(Renderer.Read(null));
    }

    public void Dispose()
    {
        Engine.Dispose();
        window.Dispose();
    }
}
