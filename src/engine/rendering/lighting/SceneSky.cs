namespace Vendrask.Engine;

/// <summary>Gives a scene its sky and ambient light as it is loaded.</summary>
public sealed class SceneSky : Script
{
    [Stored]
    public Material? Material { get; set; }

    protected override void OnEnable()
    {
        Lighting.Sky = Material;
        Lighting.UpdateAmbient();
    }
}
