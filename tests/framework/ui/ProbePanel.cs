using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.UI;

/// <summary>A panel that notes the calls it gets, and does in them what a test asks.</summary>
public sealed class ProbePanel : TPanel<ProbePanel>
{
    /// <summary>Runs in the initialisation of every probe.</summary>
    public static Action<ProbePanel>? Prepare { get; set; }

    public List<string> Calls { get; } = [];

    public Action? AtInitEnd { get; set; }

    public Action? AtHide { get; set; }

    public bool IsKept { get; set; }

    public Image Content => Transform.Find("Content")!.GetComponent<Image>()!;

    public bool IsInSight => canvas.Camera!.IsActiveAndEnabled && m_Raycaster.Enabled && Transform.LocalPosition.z == 0;

    public override bool isAutoDestroy => !IsKept;

    protected override void Init() => Prepare?.Invoke(this);

    protected override void OnInitEnd() => AtInitEnd?.Invoke();

    protected override void OnRegEvent() => Calls.Add("subscribe");

    protected override void OnShow(object? args) => Calls.Add($"show {args}".TrimEnd());

    protected override void OnHide()
    {
        Calls.Add("hide");
        AtHide?.Invoke();
    }
}
