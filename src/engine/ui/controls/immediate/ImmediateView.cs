namespace Vendrask.Engine.UI;

/// <summary>A script that draws with <see cref="ImmediateUI"/> every frame, on top of everything else.</summary>
public abstract class ImmediateView : Script
{
    private static ImmediateView? drawing;

    // The n-th call of a pass takes the n-th widget, so a pass like the last one rebuilds nothing.
    private readonly List<ImmediateWidget> widgets = [];
    private int used;
    private Canvas? canvas;

    internal static ImmediateWidget NextWidget() =>
        drawing?.TakeWidget() ?? throw new InvalidOperationException("Immediate-mode controls can only be drawn in OnDraw.");

    protected abstract void OnDraw();

    protected sealed override void LateUpdate()
    {
        (drawing, used) = (this, 0);
        try
        {
            OnDraw();
        }
        finally
        {
            drawing = null;
            HideFrom(used);
        }
    }

    protected override void OnDisable() => HideFrom(0);

    protected override void OnDestroy() => canvas?.SceneObject.Destroy();

    private ImmediateWidget TakeWidget()
    {
        if (used == widgets.Count)
            widgets.Add(new ImmediateWidget(canvas ??= CreateCanvas()));
        return widgets[used++];
    }

    private void HideFrom(int first)
    {
        for (var i = first; i < widgets.Count; i++)
            widgets[i].Hide();
    }

    private static Canvas CreateCanvas()
    {
        // A root of its own, so that no canvas above the script scales it.
        var root = new SceneObject("Immediate");
        root.KeepAcrossScenes();
        var canvas = root.AddComponent<Canvas>();
        canvas.Mode = CanvasMode.Overlay;
        canvas.SortingLayer = canvas.SortingOrder = short.MaxValue;
        return canvas;
    }
}
