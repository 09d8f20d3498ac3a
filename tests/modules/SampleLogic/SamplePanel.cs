using BF;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>A panel whose class exists only once this module is loaded.</summary>
internal sealed class SamplePanel : DefaultOpen<SamplePanel, string>
{
    public Text title = null!;

    protected override void Init() { }

    protected override void OnRegEvent() { }

    protected override void OnRefresh(string? data) => title.Value = data ?? "";
}
