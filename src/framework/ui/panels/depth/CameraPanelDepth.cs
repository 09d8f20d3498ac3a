using Vendrask.Engine;

namespace BF;

/// <summary>Stacks the cameras of one panel just above the panel's depth, in the order that they started with.</summary>
public class CameraPanelDepth
{
    /// <summary>The step between two cameras of one panel.</summary>
    public static float DepthSpace = 0.01f;

    private Item[] defaultPanelDepth = [];

    public int currentDepth { get; private set; }

    /// <summary>Takes the given cameras and all those on and below <paramref name="go"/>.</summary>
    public void Init(Camera? root, IEnumerable<Camera>? others, IEnumerable<Camera>? more, SceneObject go)
    {
        var cameras = go.GetComponentsInChildren(includeInactive: true, Const.Pool.CameraList);
        if (root.Exists())
            cameras.Add(root);
        cameras.AddRange(others ?? []);
        cameras.AddRange(more ?? []);
        cameras.SortBy(static camera => camera.Depth);
        defaultPanelDepth = [.. cameras.Select(static camera => new Item(camera, (int)(camera.Depth * 100)))];
        cameras.Clear();
    }

    public void InitDefaultDepth(Camera? root, IEnumerable<Camera>? others, IEnumerable<Camera>? more, SceneObject go)
    {
        Init(root, others, more, go);
        DefaultDepth();
    }

    /// <summary>Sets the depth; it does not add to it. Does nothing while there are no cameras.</summary>
    public void AddDepth(int depth)
    {
        if (defaultPanelDepth.Length == 0)
            return;

        currentDepth = depth;
        SetPanelDepth(depth);
    }

    public void DefaultDepth() => AddDepth(0);

    /// <summary>Restacks the cameras without changing <see cref="currentDepth"/>.</summary>
    public void SetPanelDepth(int depth)
    {
        for (var i = 0; i < defaultPanelDepth.Length; i++)
            defaultPanelDepth[i].camera.Depth = depth + DepthSpace * i;
    }

    public void EachPanel(Action<Camera> action)
    {
        foreach (var item in defaultPanelDepth)
        {
            if (item.camera.Exists())
                action(item.camera);
        }
    }

    public int GetMinDepth() => (int)defaultPanelDepth[0].camera.Depth;

    public int GetMaxDepth() => (int)defaultPanelDepth[^1].camera.Depth;

    public int GetStartMinDepth() => defaultPanelDepth[0].depth;

    public int GetStartMaxDepth() => defaultPanelDepth[^1].depth;

    /// <summary>A camera, and a hundred times the depth that it started with.</summary>
    public readonly record struct Item(Camera camera, int depth);
}
