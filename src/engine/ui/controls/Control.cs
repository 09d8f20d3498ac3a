namespace Vendrask.Engine.UI;

/// <summary>Something the user can operate. It answers the pointer by tinting its target graphic.</summary>
public abstract class Control : UIScript, IHoverHandler, IPressHandler
{
    private const float FadeSeconds = 0.1f;

    public Color HoverTint = new(0.9f, 0.9f, 0.9f, 1);
    public Color PressedTint = new(0.72f, 0.72f, 0.72f, 1);
    public Color DisabledTint = new(0.75f, 0.75f, 0.75f, 0.55f);
    public bool Interactable = true;

    private bool isHovered;
    private bool isPressed;
    private Graphic? tinted;
    private Color fadeFrom;
    private Color fadeTo;
    private float fadeProgress;

    /// <summary>The graphic that shows hover and press. A control created without one takes the one on its object.</summary>
    [Stored]
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Whether the user may operate the control now, as far as it and its canvas groups are concerned.</summary>
    public bool CanInteract => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    private Color WantedTint => !CanInteract ? DisabledTint : !isHovered ? Color.White : isPressed ? PressedTint : HoverTint;

    public void OnHoverChanged(bool isHovered) => this.isHovered = isHovered;

    public virtual void OnPressBegin(PointerEvent pointer) => isPressed = true;

    public void OnPressEnd(PointerEvent pointer) => isPressed = false;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!TargetGraphic.Exists())
            TargetGraphic = GetComponent<Graphic>();
    }

    protected override void LateUpdate()
    {
        if (tinted != TargetGraphic)
            Tint(TargetGraphic);
        if (tinted.Exists())
            Fade(tinted, WantedTint);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        isHovered = isPressed = false;
        Tint(null);
    }

    private void Tint(Graphic? graphic)
    {
        if (tinted.Exists())
            tinted.Tint = Color.White;

        tinted = graphic;
        fadeFrom = fadeTo = WantedTint;
        fadeProgress = 0;
    }

    private void Fade(Graphic graphic, Color wanted)
    {
        if (wanted != fadeTo)
        {
            // A press shows at once, or a quick click would not show at all.
            fadeFrom = isPressed ? wanted : graphic.Tint;
            fadeTo = wanted;
            fadeProgress = 0;
        }

        if (fadeProgress >= 1)
            return;

        fadeProgress += Time.DeltaTime / FadeSeconds;
        graphic.Tint = fadeProgress >= 1 ? fadeTo : Color.Lerp(fadeFrom, fadeTo, fadeProgress);
    }
}
