/// <summary>Draws a turning crosshair over the view of the camera that it sits on.</summary>
public sealed class CrosshairUI : Script
{
    private const int OverlayLayer = 5;

    /// <summary>When not set, the built-in "crosshair_magic".</summary>
    public Texture? crosshairTexture;

    /// <summary>The crosshair's width, in a view that is 2 high.</summary>
    public float screenSize = 0.15f;

    /// <summary>In degrees a second.</summary>
    public float rotateSpeed = 15;

    private SceneObject? uiCameraObj;
    private SceneObject? crosshairObj;
    private Camera? uiCamera;
    private SpriteRenderer? spriteRenderer;
    private float currentAngle;

    protected override void Start()
    {
        if (!crosshairTexture.Exists())
            crosshairTexture = BuiltInResources.Load<Texture>("crosshair_magic");

        uiCameraObj = new SceneObject("UICamera", Transform);
        uiCamera = uiCameraObj.AddComponent<Camera>();
        // Clearing only the depth keeps the picture already drawn, so the crosshair lies over it.
        uiCamera.Clear = CameraClear.Depth;
        uiCamera.Orthographic = true;
        uiCamera.OrthographicHalfHeight = 1;
        // The mask holds one bit per layer; the sprite's object must be on this same layer or the
        // camera skips it.
        uiCamera.CullingMask = 1 << OverlayLayer;
        // One more than the camera on this object, to draw after it; 1 when there is none.
        uiCamera.Depth = (GetComponent<Camera>()?.Depth ?? 0) + 1;
        uiCamera.Near = 0.01f;
        uiCamera.Far = 10;

        crosshairObj = new SceneObject("CrosshairSprite", uiCameraObj.Transform) { Layer = OverlayLayer };
        // One unit ahead lies between the near and far limits of 0.01 and 10.
        crosshairObj.Transform.LocalPosition = Vector3.Forward;
        crosshairObj.Transform.LocalScale = new(screenSize, screenSize, 1);
        spriteRenderer = crosshairObj.AddComponent<SpriteRenderer>();
        spriteRenderer.SortingOrder = 100;
        // As many pixels per unit as the texture is wide make the sprite one unit wide, so the
        // object's scale alone sets its size.
        if (crosshairTexture.Exists())
            spriteRenderer.Sprite = new Sprite(crosshairTexture, pixelsPerUnit: crosshairTexture.Width);
    }

    protected override void Update()
    {
        currentAngle += rotateSpeed * Time.DeltaTime;
        // Dropping a full turn leaves the direction unchanged and the number small: 359.75 plus
        // 0.5 becomes 0.25.
        if (currentAngle >= 360)
            currentAngle -= 360;
        if (crosshairObj.Exists())
            crosshairObj.Transform.LocalEulerAngles = new(0, 0, currentAngle);
    }

    protected override void OnDestroy()
    {
        // The sprite was made in Start and is destroyed here; the texture was not, and is left
        // alone.
        spriteRenderer?.Sprite?.Destroy();
        uiCameraObj?.Destroy();
        crosshairObj?.Destroy();
    }
}
