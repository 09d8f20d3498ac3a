using System.Diagnostics.CodeAnalysis;

namespace Vendrask.Engine.UI;

/// <summary>Something that a canvas draws and a pointer can hit. Its mesh is kept until it is marked dirty.</summary>
public abstract class Graphic : UIScript
{
    private protected static readonly Rect WholeTexture = new(0, 0, 1, 1);

    private static readonly MeshBuilder Builder = new();

    [Stored]
    private Material? material;

    private bool isMeshDirty = true;
    private (CanvasBatcher? Batcher, int Pass, int Index) drawn;

    /// <summary>The material of every graphic that has none of its own.</summary>
    public static Material DefaultMaterial => Material.DefaultUI;

    [Stored]
    public Color Color { get; set => ChangeMesh(ref field, value); } = Color.White;

    /// <summary>Multiplied over the finished mesh, for passing states such as a button being pressed.</summary>
    public Color Tint { get; set => ChangeCanvas(ref field, value); } = Color.White;

    [Stored]
    public bool IsRaycastTarget { get; set; } = true;

    /// <summary>Setting null brings back <see cref="DefaultMaterial"/>.</summary>
    [AllowNull]
    public Material Material
    {
        get => material.Exists() ? material : DefaultMaterial;
        set
        {
            if (Replace(ref material, value))
                MarkMaterialDirty();
        }
    }

    public virtual Texture MainTexture => Material.MainTexture is var texture && texture.Exists() ? texture : Texture.White;

    /// <summary>The place in its canvas's drawing order, or -1 while it is not drawn. An empty mesh has a place too.</summary>
    public int Depth => drawn.Batcher?.Pass == drawn.Pass ? drawn.Index : -1;

    /// <summary>The nearest canvas on this object or above it.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>The screen pixels that one unit of the canvas covers.</summary>
    public float PixelsPerUnit => Canvas?.ScaleFactor ?? 1;

    /// <summary>The rectangle with its edges moved to whole pixels.</summary>
    public Rect PixelSnappedRect => Rect.Between(SnapToPixel(Layout.Rect.Min), SnapToPixel(Layout.Rect.Max));

    internal GraphicMesh Mesh { get; } = new();

    /// <summary>Whether the canvas moves the pivot to the nearest corner of a screen pixel when it draws.</summary>
    internal virtual bool SnapsToPixels => false;

    /// <summary>Has the mesh built again before the next drawing.</summary>
    public virtual void MarkMeshDirty()
    {
        DiscardMesh();
        MarkCanvasDirty();
    }

    /// <summary>Has the material and the texture read again before the next drawing.</summary>
    public virtual void MarkMaterialDirty() => MarkCanvasDirty();

    public void MarkAllDirty()
    {
        MarkMeshDirty();
        MarkMaterialDirty();
    }

    /// <summary>Sizes the rectangle to the picture that it shows, if any.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>Whether the masks, clips and groups above let a ray through at a point inside the rectangle.</summary>
    public virtual bool AcceptsRaycast(Vector2 screenPoint, Camera? camera) =>
        CanvasGroup.AllowsRaycasts(Transform) && Mask.AllContain(Transform, screenPoint, camera);

    /// <summary>The nearest local point that is a whole number of pixels from the pivot.</summary>
    public Vector2 SnapToPixel(Vector2 point)
    {
        var scale = PixelsPerUnit;
        return new Vector2(MathF.Round(point.x * scale), MathF.Round(point.y * scale)) / scale;
    }

    /// <summary>Fills the empty <paramref name="mesh"/>, in the rectangle's own space.</summary>
    protected virtual void BuildMesh(MeshBuilder mesh) => mesh.AddQuad(Layout.Rect, WholeTexture, Color);

    protected override void OnEnable()
    {
        DiscardMesh();
        Layout.Transform.NoteContentChanged();
    }

    protected override void OnDisable()
    {
        drawn = default;
        MarkCanvasDirty();
    }

    protected override void OnRectChanged() => MarkMeshDirty();

    /// <summary>Stores a setting, and has the mesh built again when it differs.</summary>
    protected void ChangeMesh<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            MarkMeshDirty();
    }

    internal void TakePlace(CanvasBatcher batcher, int index) => drawn = (batcher, batcher.Pass, index);

    /// <summary>Brings <see cref="Mesh"/> up to date.</summary>
    internal virtual void Refresh(float pixelsPerUnit)
    {
        if (!isMeshDirty)
            return;

        isMeshDirty = false;
        Builder.Clear();
        BuildMesh(Builder);
        ApplyEffects();
        Mesh.CopyFrom(Builder);
    }

    private protected void DiscardMesh() => isMeshDirty = true;

    protected void ResizeAtAnchor(Vector2 size)
    {
        Layout.AnchorMax = Layout.AnchorMin;
        Layout.SizeDelta = size;
    }

    private void ApplyEffects()
    {
        for (var i = 0; i < SceneObject.Components.Length; i++)
        {
            if (SceneObject.Components[i] is MeshEffect { IsActiveAndEnabled: true } effect)
                effect.Reshape(Builder);
        }
    }
}
