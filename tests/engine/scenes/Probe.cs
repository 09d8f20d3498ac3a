namespace Vendrask.Engine.Tests.SceneModel;

/// <summary>Writes its callbacks into a shared journal, and reacts to them as a test says.</summary>
internal sealed class Probe : Script
{
    private List<string> journal = [];

    public Action<string>? React { get; set; }

    /// <summary>Makes a switched-off object with a probe, so that its first callback is on record too.</summary>
    public static Probe Inactive(string name, List<string> journal, Probe? parent = null)
    {
        var owner = new SceneObject(name, parent?.Transform);
        owner.SetActive(parent is not null);
        var probe = owner.AddComponent<Probe>();
        probe.journal = journal;
        return probe;
    }

    public static Probe Active(string name, List<string> journal)
    {
        var probe = Inactive(name, journal);
        probe.SceneObject.SetActive(true);
        return probe;
    }

    protected override void OnCreate() => Note("create");
    protected override void OnEnable() => Note("enable");
    protected override void Start() => Note("start");
    protected override void Update() => Note("update");
    protected override void LateUpdate() => Note("late");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
    protected override void OnApplicationFocus(bool hasFocus) => Note($"focus {hasFocus}");
    protected override void OnApplicationQuit() => Note("quit");

    private void Note(string callback)
    {
        journal.Add($"{Name} {callback}");
        React?.Invoke(callback);
    }
}
