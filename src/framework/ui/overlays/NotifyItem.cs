/*
 * Runs one notice through the states Start, Remain and End, driven by tweens and a per-frame
 * countdown. OnFadeIn starts the drop, whose end starts the bounce in Settle, whose end sets
 * Remain; only then does CustomLateUpdate count. OnFadeOut comes from that countdown or from
 * NotifyList, which waits for endShow before it calls Release and pools the item.
 */
using Vendrask.Engine;
using Vendrask.Engine.Animation;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>One notice of the <see cref="NotifyList"/>: it drops in with a bounce, stands, and sinks away.</summary>
public class NotifyItem : CustomFrameLateUpdate
{
    private const float ShortestStay = 0.3f;
    private const float Padding = 156;
    private const float StandingDrop = 30;
    private const float LeavingDrop = 80;

    private static readonly Vector3 Bounce = new(0, -10, 0);

    public Text content = null!;

    /// <summary>The background, which is made as wide as the text needs.</summary>
    public LayoutRect rect = null!;

    public CanvasGroup canvasGroup = null!;

    public float minWidth = 300;

    private float startPosY;
    private float fadeTime;
    private float remainTime;
    private float canEndTime;

    public NotifyList.State state { get; private set; }

    /// <summary>The notice has stood long enough to make way for another.</summary>
    public bool canEnd { get; private set; }

    /// <summary>The notice has faded out.</summary>
    public bool endShow { get; private set; }

    private LayoutRect rectTransform => field ??= this.GetOrAddComponent<LayoutRect>();

    /// <summary>
    /// Runs once per clone, before any tween has moved it, because startPosY is the base of all
    /// later positions.
    /// </summary>
    public void Init()
    {
        Transform.LocalScale = Vector3.One;
        startPosY = rectTransform.AnchoredPosition.y;
        canvasGroup.Alpha = 0;
    }

    public void OnFadeIn(string text, float fadeTime, float remainTime)
    {
        (state, canEnd, endShow) = (NotifyList.State.Start, false, false);
        (this.fadeTime, this.remainTime, canEndTime) = (fadeTime, remainTime, ShortestStay);
        content.Value = text;
        // With a scale of 1 and a minWidth of 300, a text 100 wide gives 256 and so 300, while one
        // 400 wide gives 556.
        rect.Width = MathF.Max(minWidth, content.PreferredWidth * content.Transform.LocalScale.x + Padding);

        canvasGroup.TweenAlpha(1, 2 * fadeTime).WithEasing(Easing.OutSine);
        rectTransform.TweenAnchoredY(startPosY - StandingDrop, fadeTime).WithEasing(Easing.OutSine).OnComplete(Settle);
    }

    public void OnFadeOut()
    {
        // Leaving Remain stops the countdown, so the fade-out isn't started again on the next
        // frame.
        state = NotifyList.State.End;
        canvasGroup.TweenAlpha(0, 2 * fadeTime).WithEasing(Easing.InExpo);
        rectTransform.TweenAnchoredY(startPosY - LeavingDrop, 2 * fadeTime)
            .WithEasing(Easing.InOutSine)
            .OnComplete(() => endShow = true);
    }

    /// <summary>Readies the item for the pool.</summary>
    public void Release()
    {
        SceneObject.SetActive(false);
        // The tweens of OnFadeIn set only their end values, so a reused item has to be back at its
        // starting height and transparent.
        rectTransform.AnchoredPosition = new Vector2(0, startPosY);
        canvasGroup.Alpha = 0;
        content.Value = "";
    }

    protected override void CustomLateUpdate()
    {
        if (state != NotifyList.State.Remain)
            return;

        remainTime -= TimeReal.deltaTime;
        canEndTime -= TimeReal.deltaTime;
        // With NotifyList's remainTime of 2, a notice can be replaced after 0.3 seconds of
        // standing but leaves by itself only after 2.
        canEnd = canEndTime <= 0;
        if (remainTime < 0)
            OnFadeOut();
    }

    private void Settle() =>
        Transform.PunchPosition(Bounce, fadeTime).WithEasing(Easing.OutQuart).OnComplete(() => state = NotifyList.State.Remain);
}
