namespace Vendrask.Engine.UI;

/// <summary>
/// Draws the graphics below it, parents before children. The topmost canvas of a tree is its root and decides where and at
/// what scale; a nested one has its own list of graphics and may sort itself.
/// </summary>
public sealed partial class Canvas : UIScript, IDrawable
{
    // Fitting a text or filling a glyph atlas dirties canvases that were already done. That settles in two or three rounds.
    private const int MostRounds = 8;

    private static readonly List<Canvas> EnabledCanvases = [];
    private static bool isUpdating;

    [Stored]
    private CanvasMode mode;

    [Stored]
    private Camera? camera;

    [Stored]
    private float scaleFactor = 1;

    private readonly List<Graphic> graphics = [];
    private CanvasBatcher? batcher;

    /// <summary>Raised each frame before the canvases are brought up to date.</summary>
    public static event Action? Updating;

    /// <summary>A nested canvas reports its root's.</summary>
    public CanvasMode Mode
    {
        get => Root.mode;
        set
        {
            // What a canvas keeps in world space is the pose that it should have had by now.
            FitToView();
            mode = value;
            FitToView();
        }
    }

    /// <summary>Draws the canvas in camera mode, and casts the pointer's rays. A nested canvas reports its root's.</summary>
    public Camera? Camera
    {
        get => Root.camera is var own && own.Exists() ? own : null;
        set
        {
            camera = value;
            FitToView();
        }
    }

    /// <summary>Screen pixels to the unit. A <see cref="ReferenceScaler"/> sets it; a nested canvas reports its root's.</summary>
    public float ScaleFactor
    {
        get => Root.scaleFactor;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            ChangeCanvas(ref scaleFactor, value);
            FitToView();
        }
    }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    [Stored]
    public float CameraDistance { get; set; } = 100;

    [Stored]
    public int SortingLayer { get; set; }

    [Stored]
    public int SortingOrder { get; set; }

    /// <summary>A nested canvas is drawn by its own layer and order, and not at its place in the tree.</summary>
    [Stored]
    public bool OverrideSorting { get; set => ChangeCanvas(ref field, value); }

    /// <summary>Settles the drawing order of canvases whose sorting is equal: the higher is on top.</summary>
    public int RenderOrder => EnabledCanvases.IndexOf(Root);

    public bool IsRoot => Above is null;

    public Canvas Root => Above?.Root ?? this;

    /// <summary>The canvas whose layer and order apply to this one's graphics.</summary>
    public Canvas SortingCanvas => OverrideSorting ? this : Above?.SortingCanvas ?? this;

    /// <summary>Whether the canvas is drawn straight to the screen, so that its world is the screen's pixels.</summary>
    public bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && Camera is null);

    /// <summary>The graphics last drawn for which this is the nearest canvas, in drawing order.</summary>
    public IReadOnlyList<Graphic> Graphics => graphics;

    private Canvas? Above => Transform.Parent?.GetComponentInParent<Canvas>();

    /// <summary>Brings every canvas up to date. The engine does so each frame, after the late updates.</summary>
    public static void UpdateAll()
    {
        if (isUpdating)
            return;

        isUpdating = true;
        foreach (var listener in Delegate.EnumerateInvocationList(Updating))
            EngineConsole.Guard(listener);

        try
        {
            var rounds = 0;
            while (UpdateRoots() && ++rounds < MostRounds)
                continue;
        }
        finally
        {
            isUpdating = false;
        }
    }

    void IDrawable.Draw(DrawList list)
    {
        if (batcher is not null && IsShownIn(list))
            batcher.Draw(list);
    }

    internal void ClearGraphics() => graphics.Clear();

    internal void AddGraphic(Graphic graphic) => graphics.Add(graphic);

    protected override void OnEnable()
    {
        EnabledCanvases.Add(this);
        Drawing.Add(this);
        Layout.Transform.NoteContentChanged();
        FitToView();
    }

    protected override void OnDisable()
    {
        EnabledCanvases.Remove(this);
        Drawing.Remove(this);
        graphics.Clear();
        batcher?.Clear();
        MarkCanvasDirty();
    }

    protected override void OnParentChanged() => FitToView();

    protected override void OnDestroy() => batcher?.Release();

    private static bool UpdateRoots()
    {
        var changed = false;
        for (var i = 0; i < EnabledCanvases.Count; i++)
            changed |= EnabledCanvases[i].UpdateIfRoot();
        return changed;
    }

    private bool UpdateIfRoot()
    {
        FitToView();
        if (IsRoot)
            return (batcher ??= new CanvasBatcher(this)).Update();

        batcher?.Release();
        batcher = null;
        return false;
    }

    private bool IsShownIn(DrawList list) =>
        IsOverlay ? list.Camera is null : list.Sees(SceneObject.Layer) && (mode == CanvasMode.World || list.Camera == camera);
}
