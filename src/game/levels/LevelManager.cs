namespace Vendrask;

/// <summary>Keeps the number of the current level and shows the sky of its time of day.</summary>
public sealed class LevelManager : Script
{
    public const int LevelCount = 20;

    public Material? skyboxMorning;
    public Material? skyboxAfternoon;
    public Material? skyboxSunset;
    public Material? skyboxTwilight;
    public Material? skyboxStarry;
    public int currentLevel = 1;

    public Material? GetSkyboxForLevel(int level) => level switch
    {
        <= 4 => skyboxMorning,
        <= 8 => skyboxAfternoon,
        <= 12 => skyboxSunset,
        <= 16 => skyboxTwilight,
        _ => skyboxStarry,
    };

    /// <summary>Shows a sky and takes the ambient light from it. Without a material the old sky stays.</summary>
    public void SetSkybox(Material? material)
    {
        if (!material.Exists())
            return;

        Lighting.Sky = material;
        Lighting.UpdateAmbient();
    }

    public void LoadLevel(int level)
    {
        currentLevel = level;
        var sky = GetSkyboxForLevel(level);
        SetSkybox(sky);
        EngineConsole.Log($"[LevelManager] Loaded level {level}, skybox: {(sky.Exists() ? sky.Name : "null")}");
    }

    /// <summary>Loads the following level; the first follows the last.</summary>
    public void NextLevel() => LoadLevel(currentLevel < LevelCount ? currentLevel + 1 : 1);

    protected override void Start() => LoadLevel(currentLevel);

    protected override void Update()
    {
        if (Input.WasPressed(Key.RightArrow))
            NextLevel();
    }
}
