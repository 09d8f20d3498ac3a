using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Draws one panel twice: its own camera fills the left half of the screen, and a copy the right.</summary>
/// <remarks>The canvas first fits itself to the view, and then stands in the world, where both cameras see it.</remarks>
public class UICameraDoubleModify
{
    private const int HalfMode = 2;
    private const string HolderName = "UIRootLeft";

    private static readonly Rect WholeScreen = new(0, 0, 1, 1);
    private static readonly Rect LeftHalf = new(0, 0, 0.5f, 1);
    private static readonly Rect RightHalf = new(0.5f, 0, 0.5f, 1);

    private SceneObject? uiroot;
    private CanvasMode uimode;
    private Canvas? rootCanvas;
    private LayoutRect? panelTrans;
    private IFrameUpdate? frame;
    private IFrameUpdate? frameDelay;
    private int mode;
    private bool released;

    public bool isDouble { get; private set; }

    internal Camera? cameraL { get; private set; }

    internal Camera? cameraR { get; private set; }

    /// <summary>Builds the arrangement for the manager's present mode, which takes two frames.</summary>
    /// <param name="canvas">A root canvas with a camera.</param>
    /// <param name="panel">The panel below it.</param>
    /// <param name="onEnd">Called when the copy is in place.</param>
    public void ModifyUI(Canvas? canvas, LayoutRect panel, Action? onEnd = null)
    {
        IFrameUpdate.Cancel(ref frame);
        if (mode != 0 && mode != UISystem.useDoubleCamera)
            Release();

        (released, mode, panelTrans) = (false, UISystem.useDoubleCamera, panel);
        if (!canvas.Exists())
            return;

        if (canvas is not { IsOverlay: false, Camera: { } camera })
        {
            EngineConsole.Error("双屏UI兼容不支持RenderMode.ScreenSpaceOverlay模式");
            return;
        }

        if (!isDouble)
            uimode = canvas.Mode;
        (isDouble, rootCanvas, cameraL) = (true, canvas, camera);

        var isHalf = mode == HalfMode;
        panel.Pivot = new Vector2(0.5f, 0.5f);
        panel.Transform.LocalScale = new Vector3(isHalf ? 0.5f : 1, 1, 1);
        camera.Viewport = isHalf ? WholeScreen : LeftHalf;
        NextFrame(() =>
        {
            if (isHalf)
                canvas.Mode = CanvasMode.World;
            NextFrame(() =>
            {
                Split(canvas, camera);
                onEnd?.Invoke();
            });
        });
    }

    /// <summary>Puts the canvas and the panel back as they were.</summary>
    public void Release()
    {
        if (released)
            return;

        (released, isDouble, mode) = (true, false, 0);
        IFrameUpdate.Cancel(ref frame);
        IFrameUpdate.Cancel(ref frameDelay);
        if (rootCanvas.Exists())
        {
            rootCanvas.Camera?.Viewport = WholeScreen;
            rootCanvas.Mode = uimode;
        }

        if (panelTrans.Exists())
            panelTrans.Transform.LocalScale = Vector3.One;
        Discard(uiroot);
        (uiroot, cameraR, rootCanvas) = (null, null, null);
    }

    /// <summary>Switches the copy on or off.</summary>
    public void SetShow(bool show)
    {
        IFrameUpdate.Cancel(ref frameDelay);
        if (!cameraR.Exists())
            return;

        cameraR.Enabled = show;
        if (show)
        {
            frameDelay = TimerMgrObj.Required.UpdateAdd(() =>
            {
                frameDelay = null;
                AlignDepth();
            });
        }
    }

    /// <summary>Gives the copy the depth of the panel's own camera.</summary>
    internal void AlignDepth()
    {
        if (cameraL.Exists() && cameraR.Exists())
            cameraR.Depth = cameraL.Depth;
    }

    private static void Discard(SceneObject? holder)
    {
        if (holder.Exists())
            holder.DestroyNow();
    }

    private void NextFrame(Action step) => frame = TimerMgrObj.Required.UpdateAdd(() =>
    {
        frame = null;
        step();
    });

    private void Split(Canvas canvas, Camera camera)
    {
        camera.Viewport = LeftHalf;
        canvas.Mode = CanvasMode.World;
        Discard(uiroot);
        Discard(canvas.Transform.Find(HolderName)?.SceneObject);

        cameraR = new SceneObject("UICamera").AddComponent<Camera>();
        cameraR.CopyFrom(camera);
        cameraR.Viewport = RightHalf;
        cameraR.Enabled = camera.Enabled;

        uiroot = new SceneObject(HolderName, canvas.Transform);
        uiroot.AddComponent<LayoutRect>().Stretch();
        uiroot.Transform.LocalScale = new Vector3(1, 1, 0);
        Utility.SetDefaultLocal(cameraR.Transform, uiroot.Transform);
    }
}
