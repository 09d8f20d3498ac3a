namespace Vendrask.Engine.UI;

/// <summary>Changes the mesh of the graphic on its object after each build. Enabled effects run in component order.</summary>
public abstract class MeshEffect : UIScript
{
    public Graphic? Graphic => GetComponent<Graphic>();

    public abstract void Reshape(MeshBuilder mesh);

    protected override void OnEnable() => Graphic?.MarkMeshDirty();

    protected override void OnDisable() => Graphic?.MarkMeshDirty();

    /// <summary>Stores a setting, and has the mesh built again when it differs.</summary>
    protected void ChangeMesh<T>(ref T setting, T value)
    {
        if (Replace(ref setting, value))
            Graphic?.MarkMeshDirty();
    }
}
