using System.Runtime.InteropServices;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// The passes drawn on the screen in this frame and in the last one. Where the two agree the last frame's pixels still
/// stand, so only the part of the screen where they differ needs drawing again. A backdrop that changes with time, such as
/// a drifting sky, is kept apart from what lies over it, so that that need not be drawn again at each of its steps.
/// </summary>
/// <param name="resources">The device's copies, which say where a call's mesh lies and what it is drawn with.</param>
/// <param name="offer">What the driver offers: multisampled edges reach a pixel further.</param>
internal sealed class ChangeTracker(GlResources resources, DriverOffer offer)
{
    /// <summary>Each part is drawn with all the calls, so that more parts would cost more than they spare.</summary>
    private const int MostChanges = 8;

    private readonly List<RectInt> changes = [];
    private readonly List<RectInt> found = [];
    private Frame current = new(), last = new();
    private bool allChanged = true;

    public int PassCount => current.Passes.Count;

    /// <summary>Keeps the pass until the frame is shown, with the pixels that each of its calls may touch.</summary>
    public void Add(in RenderPass pass, ReadOnlySpan<DrawCall> calls)
    {
        current.Passes.Add((pass, current.Calls.Count + calls.Length));
        foreach (ref readonly var call in calls)
            current.Calls.Add(Describe(pass, call));
    }

    /// <summary>Nothing in this frame is drawn but black, as before any scene has a camera.</summary>
    public bool IsBlank =>
        current.Calls.Count == 0 && current.Passes.TrueForAll(each => each.Pass.ClearColor is null or { r: 0, g: 0, b: 0 });

    public RenderPass PassAt(int index) => current.Passes[index].Pass;

    public ReadOnlySpan<TrackedCall> CallsAt(int index) => CallsOf(current, index);

    /// <summary>
    /// The pass that starts with a backdrop, or -1. A backdrop fills the screen, hides what is under it, and changes with
    /// time: it is left out of the parts that <see cref="FindChanges"/> gives, to be drawn under the layer of what lies over
    /// it, and the passes before its own are hidden by it.
    /// </summary>
    public int BackdropPass => current.BackdropPass;

    /// <summary>The first pass that the frame draws: the backdrop's, which hides those before it, else the first.</summary>
    public int FirstPassDrawn => Math.Max(current.BackdropPass, 0);

    /// <summary>Whether the backdrop needs drawing again, as <see cref="FindChanges"/> found.</summary>
    public bool BackdropChanged { get; private set; }

    /// <summary>
    /// How many of the frame's calls, from the first drawn on, draw just as in the last frame and leave depth and stencil as
    /// they were cleared, as <see cref="FindChanges"/> found; the backdrop's own call is not among them. After them every part
    /// holds the samples that it held after them in the last frame. None unless the first pass drawn clears the whole surface,
    /// and none on a surface other than the last frame's.
    /// </summary>
    public int StillCalls { get; private set; }

    /// <summary>For what the calls compared don't show: a resource gone, a render texture drawn into.</summary>
    public void MarkAllChanged() => allChanged = true;

    /// <summary>
    /// The parts of the surface where this frame differs from the last, none of which overlap; none where they agree.
    /// </summary>
    public ReadOnlySpan<RectInt> FindChanges(GlSurface surface)
    {
        (current.Surface, current.Ambient, current.Time) = (surface, Lighting.Ambient, Time.ShaderTime);
        current.BackdropPass = FindBackdrop(current, surface);
        BackdropChanged = false;
        StillCalls = 0;
        changes.Clear();
        if (allChanged || current.Passes.Count != last.Passes.Count
            || (current.Surface, current.Ambient, current.BackdropPass) != (last.Surface, last.Ambient, last.BackdropPass))
            return Whole(surface);

        var isStill = StartsClear(surface);
        var stillCalls = 0;
        for (var i = FirstPassDrawn; i < current.Passes.Count; i++)
        {
            if (current.Passes[i].Pass != last.Passes[i].Pass)
                return Whole(surface);

            var now = CallsOf(current, i);
            var before = CallsOf(last, i);
            var first = 0;
            if (i == current.BackdropPass)
            {
                BackdropChanged = !now[0].Matches(before[0]) || now[0].MeshVersion != before[0].MeshVersion
                    || current.Time != last.Time;
                first = 1;
            }

            for (var call = first; call < Math.Max(now.Length, before.Length); call++)
            {
                if (call >= now.Length || call >= before.Length || !now[call].Matches(before[call]))
                {
                    AddChange(call < now.Length ? now[call].Area : default);
                    AddChange(call < before.Length ? before[call].Area : default);
                    isStill = false;
                }
                else if (now[call].ChangesWithTime && current.Time != last.Time)
                {
                    AddChange(now[call].Area);
                    isStill = false;
                }
                else if (now[call].MeshVersion != before[call].MeshVersion)
                {
                    AddChange(now[call].MeshChange);
                    isStill = isStill && resources.CopyOf(now[call].Call.Mesh).KeptStill(
                        now[call].MeshVersion, before[call].MeshVersion, now[call].Call.FirstIndex, now[call].Call.IndexCount);
                }

                isStill = isStill && LeavesDepthAsCleared(now[call]);
                stillCalls += isStill ? 1 : 0;
            }
        }

        found.Clear();
        foreach (var change in changes)
        {
            if (change.Intersect(surface.Whole) is { IsEmpty: false } inside)
                found.Add(inside);
        }

        StillCalls = stillCalls;
        return CollectionsMarshal.AsSpan(found);
    }

    /// <summary>Makes this frame the one that later frames are compared with.</summary>
    public void EndFrame()
    {
        (current, last) = (last, current);
        current.Passes.Clear();
        current.Calls.Clear();
        allChanged = false;
    }

    /// <summary>Keeps apart changes that lie apart, such as several small things that move, as long as there are few.</summary>
    private void AddChange(RectInt area)
    {
        if (area.IsEmpty)
            return;

        for (var i = changes.Count - 1; i >= 0; i--)
        {
            if (!changes[i].Intersect(area).IsEmpty || changes.Count == MostChanges)
            {
                area = area.Union(changes[i]);
                changes.RemoveAt(i);
                i = changes.Count;
            }
        }

        changes.Add(area);
    }

    /// <summary>
    /// Whether the first pass drawn clears the whole surface, so that the calls after it leave every part as in the last frame
    /// where they draw as they did: else what a part held before would show through.
    /// </summary>
    private bool StartsClear(GlSurface surface)
    {
        var first = FirstPassDrawn;
        if (first >= current.Passes.Count)
            return false;

        var opening = current.Passes[first].Pass;
        return ClearsWhole(opening, surface) && (opening.ClearColor is not null || first == current.BackdropPass);
    }

    /// <summary>Whether the call leaves depth and stencil as they were cleared: no mask, and no depth written.</summary>
    private static bool LeavesDepthAsCleared(in TrackedCall tracked) => !GlRenderDevice.NeedsDepth(
        tracked.Call, tracked.Program is { IsUsable: true } ? tracked.Call.Material.Shader : null);

    private static bool ClearsWhole(in RenderPass pass, GlSurface surface) =>
        pass.ClearsDepth && ScreenArea.PixelsOf(pass.Viewport) == surface.Whole;

    private static int FindBackdrop(Frame frame, GlSurface surface)
    {
        for (var pass = frame.Passes.Count - 1; pass >= 0; pass--)
        {
            var each = frame.Passes[pass].Pass;
            var calls = CallsOf(frame, pass);
            if (calls.IsEmpty || !ClearsWhole(each, surface))
                continue;

            var first = calls[0];
            if (first is { ChangesWithTime: true, Call: { Mask: MaskStep.None, Clip: null } }
                && GlRenderDevice.ShaderOf(first.Call) is { PlacesByTransform: false, IsOpaque: true, IgnoresDepth: true })
                return pass;
        }

        return -1;
    }

    /// <summary>All of the surface, and the backdrop with it, whatever in the frame made that necessary.</summary>
    private ReadOnlySpan<RectInt> Whole(GlSurface surface)
    {
        BackdropChanged = current.BackdropPass >= 0;
        found.Clear();
        found.Add(surface.Whole);
        return CollectionsMarshal.AsSpan(found);
    }

    private static ReadOnlySpan<TrackedCall> CallsOf(Frame frame, int pass)
    {
        var start = pass == 0 ? 0 : frame.Passes[pass - 1].End;
        return CollectionsMarshal.AsSpan(frame.Calls)[start..frame.Passes[pass].End];
    }

    private TrackedCall Describe(in RenderPass pass, in DrawCall call)
    {
        var shader = GlRenderDevice.ShaderOf(call);
        var program = shader.Exists() ? resources.CopyOf(shader, call.Material) : null;
        var viewport = ScreenArea.PixelsOf(pass.Viewport);
        var (area, meshChange) = (program, shader) switch
        {
            (null or { IsUsable: false }, _) => (default, default),
            (_, { PlacesByTransform: true }) => ScreenArea.Of(
                pass, call, resources.CopyOf(call.Mesh).Measure(call.Mesh), offer.Samples > 1 ? 1 : 0),
            _ => (viewport, viewport),
        };
        var textures = program?.TextureVersions(call) ?? 0;
        var changesWithTime = program is { IsUsable: true } && shader is { ChangesWithTime: true };
        return new TrackedCall(
            call, call.Mesh.Version, call.Material.Version, textures, program, changesWithTime, area, meshChange);
    }

    /// <summary>A call as it was drawn, with what the call itself doesn't show of its mesh and material.</summary>
    /// <param name="MeshChange">Where the mesh changed since it was measured before.</param>
    internal readonly record struct TrackedCall(
        DrawCall Call, int MeshVersion, int MaterialVersion, int TextureVersions, GlProgram? Program, bool ChangesWithTime,
        RectInt Area, RectInt MeshChange)
    {
        /// <summary>Whether the two draw alike, but for changes in the mesh's vertices.</summary>
        public bool Matches(in TrackedCall other) =>
            Call == other.Call &&
            (MaterialVersion, TextureVersions, Program) == (other.MaterialVersion, other.TextureVersions, other.Program);
    }

    private sealed class Frame
    {
        public List<(RenderPass Pass, int End)> Passes { get; } = [];

        public List<TrackedCall> Calls { get; } = [];

        public GlSurface? Surface { get; set; }

        public AmbientLight Ambient { get; set; }

        public float Time { get; set; }

        public int BackdropPass { get; set; } = -1;
    }
}
