using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Stacks a panel by the sorting orders of its canvases, for panels that share a camera.</summary>
public class PanelDepth
{
    /// <summary>The step between two layers of one panel.</summary>
    public static int space = 5;

    /// <summary>The room to leave between two panels.</summary>
    public static int DepthSpace = 100;

    private static readonly Func<Canvas, int> canvas_comparison = static canvas => canvas.SortingOrder;

    private Item[] defaultPanelDepth = [];
    private int last_depth = int.MinValue;

    public int currentDepth { get; private set; }

    public Transform? root { get; private set; }

    /// <summary>The canvases on and below the object by sorting order, in a shared list that the caller empties.</summary>
    public static List<Canvas> GetOrResetCanvas(SceneObject go)
    {
        var canvases = go.GetComponentsInChildren(includeInactive: true, Const.Pool.CanvasList);
        canvases.SortBy(canvas_comparison);
        return canvases;
    }

    /// <summary>Takes the object's canvases. Those of equal sorting order stay one layer.</summary>
    public void Init(SceneObject go)
    {
        var canvases = GetOrResetCanvas(go);
        (root, last_depth, defaultPanelDepth) = (go.Transform, int.MinValue, new Item[canvases.Count]);
        for (int i = 0, depth = 0; i < canvases.Count; i++)
        {
            if (i > 0 && canvases[i].SortingOrder != canvases[i - 1].SortingOrder)
                depth += space;
            defaultPanelDepth[i] = new Item(canvases[i], depth);
        }

        canvases.Clear();
    }

    public void InitDefaultDepth(SceneObject go)
    {
        Init(go);
        SetDepth(0);
    }

    public void SetDepth(int depth)
    {
        if (root is null || depth == last_depth)
            return;

        currentDepth = last_depth = depth;
        foreach (var item in defaultPanelDepth)
            item.canvas.SortingOrder = depth + item.depth;
    }

    /// <summary>Calls the action for each canvas that still exists.</summary>
    public void ForEach(Action<Canvas> action) => EachPanel(canvas =>
    {
        if (canvas.Exists())
            action(canvas);
    });

    public void EachPanel(Action<Canvas> action)
    {
        foreach (var item in defaultPanelDepth)
            action(item.canvas);
    }

    public int GetMinDepth() => defaultPanelDepth[0].canvas.SortingOrder;

    public int GetMaxDepth() => defaultPanelDepth[^1].canvas.SortingOrder;

    public int GetStartMinDepth() => defaultPanelDepth[0].depth;

    public int GetStartMaxDepth() => defaultPanelDepth[^1].depth;

    /// <summary>A canvas, and how far above the panel's depth it is sorted.</summary>
    public readonly record struct Item(Canvas canvas, int depth);
}
