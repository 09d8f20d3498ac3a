using System.Runtime.InteropServices;

namespace Vendrask.Engine;

/// <summary>Draws the layers it sees, looking along its transform's +z. The transform's scale has no effect.</summary>
public sealed partial class Camera : Script
{
    private static readonly List<Camera> EnabledCameras = [];

    /// <summary>The first enabled camera that is marked <see cref="IsMain"/>.</summary>
    public static Camera? Main => EnabledCameras.Find(static camera => camera.IsMain);

    [Stored]
    public bool IsMain { get; set; }

    [Stored]
    public CameraClear Clear { get; set; }

    [Stored]
    public Color Background { get; set; } = Color.Black;

    [Stored]
    public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view, in units.</summary>
    [Stored]
    public float OrthographicHalfHeight { get; set; } = 5;

    /// <summary>From bottom to top, in degrees.</summary>
    [Stored]
    public float FieldOfView { get; set; } = 60;

    /// <summary>
    /// Width over height below which the view stops narrowing: on a narrower screen it shows more above and below
    /// instead, so that what lies at its sides stays in sight. 0 lets it narrow with the screen.
    /// </summary>
    [Stored]
    public float MinimumAspect { get; set; }

    [Stored]
    public float Near { get; set; } = 0.3f;

    [Stored]
    public float Far { get; set; } = 1000;

    /// <summary>Bit n is set when layer n is drawn.</summary>
    [Stored]
    public int CullingMask { get; set; } = ~0;

    /// <summary>Cameras draw in ascending order of depth.</summary>
    [Stored]
    public float Depth { get; set; }

    /// <summary>The part of the target that is drawn to, from (0, 0) at its bottom left to (1, 1).</summary>
    [Stored]
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null for the screen.</summary>
    [Stored]
    public RenderTexture? Target { get; set; }

    /// <summary>Permits a device to draw with more than eight bits a channel. It is never obliged to.</summary>
    [Stored]
    public bool HighDynamicRange { get; set; } = true;

    /// <summary>Takes over every setting but <see cref="IsMain"/>, and the other camera's place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        (Clear, Background, CullingMask, Depth) = (other.Clear, other.Background, other.CullingMask, other.Depth);
        (Orthographic, OrthographicHalfHeight) = (other.Orthographic, other.OrthographicHalfHeight);
        (FieldOfView, MinimumAspect, Near, Far) = (other.FieldOfView, other.MinimumAspect, other.Near, other.Far);
        (Viewport, Target, HighDynamicRange) = (other.Viewport, other.Target, other.HighDynamicRange);
        Transform.Position = other.Transform.Position;
        Transform.Rotation = other.Transform.Rotation;
    }

    /// <summary>Draws into <see cref="Target"/> now, even while disabled.</summary>
    public void Render() => Drawing.Render(this);

    internal static ReadOnlySpan<Camera> InDepthOrder()
    {
        EnabledCameras.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
        return CollectionsMarshal.AsSpan(EnabledCameras);
    }

    internal RenderPass CreatePass() => new(Target.Exists() ? Target : null, PixelRect, ViewProjection)
    {
        EyePosition = Transform.Position,
        ClearColor = Clear == CameraClear.Color || (Clear == CameraClear.Sky && Sky is null) ? Background : null,
        ClearsDepth = Clear != CameraClear.Nothing,
    };

    internal void DrawSky(DrawList list)
    {
        if (Sky is not { } sky)
            return;

        list.BeginBackground();
        list.Add(new DrawCall(Shapes.Get(Shape.Quad), sky, QuadToDirections));
    }

    protected override void OnEnable() => EnabledCameras.Add(this);

    protected override void OnDisable() => EnabledCameras.Remove(this);

    private Material? Sky =>
        Clear == CameraClear.Sky && Lighting.Sky is var sky && sky.Exists() && sky.Shader.Exists() ? sky : null;
}
