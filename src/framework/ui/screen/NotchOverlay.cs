using Vendrask.Engine;

/// <summary>A design aid: carries a picture of a notched screen across scenes, mirrored to the side that is being checked.</summary>
public class NotchOverlay : Script
{
    public bool landscapeOverlay = true;
    public bool portraitOvelay;
    public bool showFrame = true;
    public bool showSafeArea = true;
    public bool showDangerArea = true;
    public bool isRightLandscape;
    public Color frameColor = new(0.5f, 0.5f, 0.5f);
    public Color safeColor = new(0, 1, 0);
    public Color dangerColor = new(1, 0, 0);

    public static NotchOverlay? instance { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void Start() => SceneObject.KeepAcrossScenes();

    protected override void Update() => Transform.LocalScale = new(isRightLandscape ? -1 : 1, 1, 1);

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }
}
