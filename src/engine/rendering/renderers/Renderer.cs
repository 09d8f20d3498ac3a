namespace Vendrask.Engine;

/// <summary>Shows something at its transform to every camera that sees its object's layer.</summary>
public abstract class Renderer : Script, IDrawable
{
    private Material? ownMaterial;

    /// <summary>
    /// The material as it was given, which others may use too. The renderer's default is drawn when there is none.
    /// </summary>
    [Stored]
    public Material? SharedMaterial { get; set; }

    /// <summary>A material that only this renderer uses: the first read swaps the shared one for a copy.</summary>
    public Material Material
    {
        get
        {
            if (!ownMaterial.Exists() || ownMaterial != SharedMaterial)
                SharedMaterial = ownMaterial = new Material(DrawnMaterial);
            return ownMaterial;
        }
        set => SharedMaterial = value;
    }

    [Stored]
    public int SortingLayer { get; set; }

    /// <summary>Within a sorting layer, higher orders are drawn over lower ones. Opaque materials go by distance alone.</summary>
    [Stored]
    public int SortingOrder { get; set; }

    private protected virtual Material DefaultMaterial => Material.DefaultSprite;

    private Material DrawnMaterial => SharedMaterial.Exists() ? SharedMaterial : DefaultMaterial;

    void IDrawable.Draw(DrawList list)
    {
        if (!list.Sees(SceneObject.Layer) || CurrentMesh() is not { } mesh)
            return;

        var material = DrawnMaterial;
        if (material.Shader is { IsOpaque: true })
            list.BeginOpaqueGroup(Transform.Position);
        else
            list.BeginGroup(SortingLayer, SortingOrder, Transform.Position);
        Submit(list, new DrawCall(mesh, material, Transform.LocalToWorld));
    }

    protected override void OnEnable() => Drawing.Add(this);

    protected override void OnDisable() => Drawing.Remove(this);

    /// <summary>Null when there is nothing to show.</summary>
    private protected abstract Mesh? CurrentMesh();

    private protected virtual void Submit(DrawList list, DrawCall call) => list.Add(call);
}
