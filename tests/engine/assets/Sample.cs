/*
 * A script whose public fields the asset tests fill from JSON, and whose Journal records the order
 * in which loading and creation reach it.
 */
namespace Vendrask.Engine.Tests.Assets;

/// <summary>A component with a field of every sort that content can fill.</summary>
public sealed class Sample : Script, IStoredData
{
    /// <summary>
    /// Starting at 1 tells a field that was left out from one set to 0.
    /// </summary>
    public int number = 1;
    public byte small;
    public string text = "";
    public FileShare flags;
    public Vector3 vector;
    public Quaternion turn;
    public Color color;
    public byte[] bytes = [];
    public List<Step> steps = [];
    public EngineObject[] things = [];
    public Sample? other;
    public Sprite? sprite;
    public Material? material;

    public List<string> Journal { get; } = [];

    public void OnDataLoaded() => Journal.Add($"loaded {number}");

    /// <summary>
    /// Shows whether the other object was already active.
    /// </summary>
    protected override void OnCreate() =>
        Journal.Add($"created, other is {(other.Exists() && other.SceneObject.IsActive ? "on" : "off")}");

    [Serializable]
    public record struct Step
    {
        public float time;
        public Vector2 place;
    }
}
