/*
 * Renders the registered drawables once per camera and once more for the overlay. For each view
 * the shared list is reset, filled by the sky, the drawables and the debug lines, sorted, and
 * handed to the device. Since the views reuse that one list, each must be finished before the next
 * begins.
 */
using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

/// <summary>Draws a frame: every enabled camera in depth order, then the overlay.</summary>
public static class Drawing
{
    private static readonly List<IDrawable> Drawables = [];
    private static readonly DrawList List = new();

    /// <summary>Null while no engine is running.</summary>
    public static IRenderDevice? Device { get; private set; }

    /// <summary>The number of draw calls in the last frame.</summary>
    public static int DrawCalls { get; private set; }

    private static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    public static void Add(IDrawable drawable) => Drawables.Add(drawable);

    public static void Remove(IDrawable drawable) => Drawables.Remove(drawable);

    internal static void Reset(IRenderDevice? device)
    {
        Device = device;
        DrawCalls = 0;
        DebugLines.Clear();
        Lighting.Sky = null;
        Lighting.UpdateAmbient();
    }

    internal static void RenderFrame()
    {
        DrawCalls = 0;
        if (Device is { } device)
        {
            var cameras = Camera.InDepthOrder();
            // The first camera that draws to the screen decides: unless it clears all of it, old
            // pixels could show through, so black goes first.
            if (!PaintsWholeScreen(cameras))
                device.Draw(OverlayPass() with { ClearColor = Color.Black, ClearsDepth = true }, []);

            foreach (var camera in cameras)
                Render(camera);
            Render(null, OverlayPass() with { ClearsDepth = true });
            device.Present();
        }

        // Runs without a device too, or lines queued meanwhile would pile up.
        DebugLines.Clear();
    }

    internal static void Render(Camera camera)
    {
        if (camera.PixelWidth > 0 && camera.PixelHeight > 0)
            Render(camera, camera.CreatePass());
    }

    private static void Render(Camera? camera, in RenderPass pass)
    {
        List.Reset(camera);
        camera?.DrawSky(List);
        // By index, since foreach would throw if a Draw added or removed a drawable.
        for (var i = 0; i < Drawables.Count; i++)
            EngineConsole.Guard(Drawables[i], static drawable => drawable.Draw(List));
        DebugLines.Draw(List);

        var calls = List.InDrawingOrder();
        DrawCalls += calls.Length;
        Device?.Draw(pass, calls);
        // Only after the device has drawn, since calls is a view of the list's own storage.
        List.Reset(null);
    }

    private static bool PaintsWholeScreen(ReadOnlySpan<Camera> cameras)
    {
        foreach (var camera in cameras)
        {
            if (!camera.Target.Exists())
                return camera.Clear is CameraClear.Sky or CameraClear.Color && camera.PixelRect == WholeScreen;
        }

        return false;
    }

    /// <summary>
    /// Maps pixels to -1..1 and flattens depth to 0: at a width of 800, x = 200 gives 200 * 2 / 800
    /// - 1 = -0.5.
    /// </summary>
    private static RenderPass OverlayPass() =>
        new(null, WholeScreen, Matrix4x4.CreateScale(2f / Screen.Width, 2f / Screen.Height, 0) with { M41 = -1, M42 = -1 });
}
