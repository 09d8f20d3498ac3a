using Vendrask.Engine;
using Vendrask.Engine.UI;

/// <summary>An area that the pointer can hit and that draws nothing.</summary>
public class EmptyGraphic : Graphic
{
    /// <summary>Shrinks the area that a panel's raycaster hits: left, bottom, right and top. Negative values grow it.</summary>
    public Vector4 raycastPadding;

    public override void MarkMeshDirty() { }

    public override void MarkMaterialDirty() { }

    public override bool AcceptsRaycast(Vector2 screenPoint, Camera? camera) => IsActiveAndEnabled;

    protected override void BuildMesh(MeshBuilder mesh) { }
}
