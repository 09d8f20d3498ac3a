/*
 * Draws a tinted notch strip, a tinted safe area and four frame edges over the screen. Start
 * builds a canvas that outlives scene changes, with one image for each entry that Patches returns.
 * Update then calls Patches again in each frame and copies visibility, colour and area to the
 * images, so changes to the public fields or the screen's size show at once.
 */
using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

/// <summary>A design aid: marks the strip that a notch would cover and the area that is safe from it.</summary>
public class NotchOverlay : Script
{
    private const float FrameWidth = 4;
    private const float AreaOpacity = 0.25f;

    /// <summary>
    /// Takes the default left inset, 55, without the shared LeftExpond that the Left property would
    /// add.
    /// </summary>
    private static readonly float NotchDepth = new Notch.SideSize().left;

    /// <summary>Whether the overlay is shown on a wide screen.</summary>
    public bool landscapeOverlay = true;

    /// <summary>Whether it is shown on a tall one, where the notch is at the top.</summary>
    public bool portraitOvelay;

    public bool showFrame = true;
    public bool showSafeArea = true;
    public bool showDangerArea = true;
    public bool isRightLandscape;
    public Color frameColor = new(0.5f, 0.5f, 0.5f);
    public Color safeColor = new(0, 1, 0);
    public Color dangerColor = new(1, 0, 0);

    private Image[] patches = [];

    public static NotchOverlay? instance { get; private set; }

    protected override void OnCreate() => instance = this;

    protected override void Start()
    {
        SceneObject.KeepAcrossScenes();
        var canvas = new SceneObject("Canvas", Transform).AddComponent<Canvas>();
        canvas.SortingOrder = short.MaxValue;
        // Only the number of entries matters here. Update pairs images with entries by position,
        // so Patches must return the same count and order whatever the settings; hidden entries
        // stay in the array with IsShown false.
        patches = [.. Patches().Select(_ => new SceneObject("Patch", canvas.Transform).AddComponent<Image>())];
    }

    protected override void Update()
    {
        Transform.LocalScale = new(isRightLandscape ? -1 : 1, 1, 1);

        var isWanted = PortraitLandscapeScreen.ScreenOrientation == 0 ? landscapeOverlay : portraitOvelay;
        foreach (var (image, (isShown, area, color)) in patches.Zip(Patches()))
        {
            image.SceneObject.SetActive(isWanted && isShown);
            image.Color = color;
            // With both anchors at the parent's lower left corner, the offsets set next are plain
            // distances from that corner.
            image.Layout.AnchorMin = image.Layout.AnchorMax = Vector2.Zero;
            (image.Layout.OffsetMin, image.Layout.OffsetMax) = (area.Min, area.Max);
        }
    }

    protected override void OnDestroy()
    {
        // A newer overlay may have taken over the static reference, which must then survive this
        // one's end.
        if (instance == this)
            instance = null;
    }

    private (bool IsShown, Rect Area, Color Color)[] Patches()
    {
        // A square screen counts as tall, as in ScreenOrientation. At 1000 by 500 with the notch
        // on the left, danger spans x from 0 to 55 and safe from 55 to 1000.
        var (width, height) = (Screen.Width, Screen.Height);
        (Rect danger, Rect safe) =
            height >= width ? (new Rect(0, height - NotchDepth, width, NotchDepth), new Rect(0, 0, width, height - NotchDepth))
            : isRightLandscape ? (new(width - NotchDepth, 0, NotchDepth, height), new(0, 0, width - NotchDepth, height))
            : (new(0, 0, NotchDepth, height), new(NotchDepth, 0, width - NotchDepth, height));
        return
        [
            (showSafeArea, safe, safeColor with { a = safeColor.a * AreaOpacity }),
            (showDangerArea, danger, dangerColor with { a = dangerColor.a * AreaOpacity }),
            (showFrame, new(0, 0, width, FrameWidth), frameColor),
            (showFrame, new(0, height - FrameWidth, width, FrameWidth), frameColor),
            (showFrame, new(0, 0, FrameWidth, height), frameColor),
            (showFrame, new(width - FrameWidth, 0, FrameWidth, height), frameColor),
        ];
    }
}
