using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>A window that exists only as its size. Tests post their input themselves.</summary>
public sealed class TestDisplay : IDisplay
{
    public Vector2Int Size { get; set; } = new(1334, 750);

    public Vector2Int MonitorSize { get; set; } = new(1920, 1080);

    public bool KeepAwake { get; set; }

    public bool TakesText { get; private set; }

    public List<Uri> OpenedPages { get; } = [];

    /// <summary>Whether pages can be opened, as where no browser is installed they can't.</summary>
    public bool HasBrowser { get; set; } = true;

    public void SetResolution(Vector2Int size, bool fullScreen) => Size = size;

    public void PumpEvents()
    {
    }

    public void SetTextInput(bool enabled, Vector2 caret) => TakesText = enabled;

    public bool OpenPage(Uri page)
    {
        if (HasBrowser)
            OpenedPages.Add(page);
        return HasBrowser;
    }
}
