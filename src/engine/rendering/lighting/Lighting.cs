namespace Vendrask.Engine;

/// <summary>The sky behind the scene and the light that comes from it.</summary>
public static class Lighting
{
    /// <summary>
    /// Drawn by cameras that clear to the sky. Setting it leaves the light as it is until <see cref="UpdateAmbient"/>.
    /// </summary>
    public static Material? Sky { get; set; }

    public static AmbientLight Ambient { get; set; } = AmbientLight.Daylight;

    /// <summary>Takes the ambient light from the sky's three bands of colour.</summary>
    public static void UpdateAmbient()
    {
        var (above, around, below) = AmbientLight.Daylight;
        Ambient = Sky.Exists()
            ? new(Sky.GetColor("_TopColor", above), Sky.GetColor("_HorizonColor", around), Sky.GetColor("_BottomColor", below))
            : AmbientLight.Daylight;
    }
}
