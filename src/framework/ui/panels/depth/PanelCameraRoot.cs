using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Makes its object a layer of the panel with a camera of its own, by moving it under a further pooled canvas.</summary>
public class PanelCameraRoot : Script
{
    internal static readonly List<PanelCameraRoot> List = [];

    /// <summary>Orders the layers of one panel. The panel's own canvas has 0.</summary>
    public float depth;

    public UIPanelBase? currentPanel { get; private set; }

    public Canvas? rootCanvas { get; private set; }

    /// <summary>Moves out of the panel, and adds the layer's camera to <paramref name="cameras"/>.</summary>
    public void Init(UIPanelBase panel, List<Camera> cameras)
    {
        currentPanel = panel;
        rootCanvas = UISystem.Required.CreatePanelCanvas();
        if (rootCanvas.Camera is { } camera)
        {
            camera.Depth = depth;
            cameras.Add(camera);
        }

        Utility.SetDefaultLocal(Transform, rootCanvas.Transform);
        this.GetOrAddComponent<Canvas>();
        UIHelper.CheckRaycaster(SceneObject);
        UIPanelBase.InitCanvas(SceneObject);
    }

    public void OnShowPanel()
    {
        SceneObject.SetActive(true);
        rootCanvas?.SceneObject.SetActive(true);
    }

    public void OnHidePanel() => rootCanvas?.SceneObject.SetActive(false);

    /// <summary>Gives the canvas back and destroys the layer. A second call does nothing more.</summary>
    public void OnDestroyPanel()
    {
        // The object lives until the frame's end, and the canvas may serve another panel before that.
        if (SceneObject.Exists())
            SceneObject.SetActive(false);
        if (rootCanvas.Exists())
            UISystem.instance?.FreePanelCanvas(rootCanvas);
        rootCanvas = null;
        Utility.Destroy(SceneObject);
    }
}
