using Vendrask.Engine;

namespace BF;

/// <summary>Shows a sky from its start until its destruction, and then puts the earlier one back.</summary>
public sealed class SkyBox : Script
{
    /// <summary>Used when <see cref="matPath"/> is empty.</summary>
    public Material? material;

    /// <summary>The short name of a material to load.</summary>
    public string matPath = "";

    private Material? originMat;
    private IAsset? asset;
    private bool hasStarted;

    protected override void Start()
    {
        (hasStarted, originMat) = (true, Lighting.Sky);
        if (string.IsNullOrEmpty(matPath))
            Lighting.Sky = material;
        else
            RALoad.LoadMat(matPath, Show);
    }

    protected override void OnDestroy()
    {
        if (hasStarted)
            Lighting.Sky = originMat;
        asset?.SubRef();
        asset = null;
    }

    private void Show(IAsset? request)
    {
        if (request is null || IsDestroyed)
            return;

        asset = request;
        request.AddRef();
        Lighting.Sky = request.asset as Material;
    }
}
