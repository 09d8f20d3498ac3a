/*
 * Shows a BtnData and passes its function to Click, which closes the dialog unless the function
 * returns false. A positive delay starts the CountDown coroutine. Both SetData and OnRelease end a
 * running one, or the last box's countdown would go on writing its text, and might press the
 * button, in the next box.
 */
using System.Collections;
using Vendrask.Engine.UI;

namespace BF.Dialog;

/// <summary>A button with a text, which can count down before it may be pressed or before it presses itself.</summary>
public class DButton : DialogCtrl<BtnData>
{
    public Text? text;
    public Button? button;

    /// <summary>Has one state for each <see cref="BtnState"/>.</summary>
    public StateRoot? sr;

    private Func<DialogBase, bool>? func;

    public enum BtnState
    {
        Normal,
        Grey,
    }

    public BtnState btnState
    {
        get => (BtnState)(sr?.CurrentState ?? 0);
        set => sr?.CurrentState = (int)value;
    }

    public string? btnText
    {
        get => text?.Value;
        set => text?.Value = value ?? "";
    }

    /// <summary>
    /// Added once; the lambda reads func at the time of the click, so SetData need only replace the
    /// field.
    /// </summary>
    protected override void OnInit() => button?.OnClick.Add(() => Click(func));

    protected override void OnRelease()
    {
        func = null;
        this.EndAllCoroutine();
    }

    protected override void SetData(BtnData? data)
    {
        ArgumentNullException.ThrowIfNull(data);
        this.EndAllCoroutine();
        func = data.click;
        btnText = data.text;
        btnState = data.delayTime > 0 && !data.autoInvoke ? BtnState.Grey : BtnState.Normal;
        if (data.delayTime > 0)
            this.BeginCoroutine(CountDown(data));
    }

    private IEnumerator CountDown(BtnData data)
    {
        for (var remaining = data.delayTime; remaining > 0; remaining -= TimeReal.deltaTime)
        {
            // Rounds to whole seconds: 2.6 shows as (3), and anything under half a second as (0).
            btnText = FormattableString.Invariant($"{data.text}({remaining:0})");
            yield return null;
        }

        btnText = data.text;
        btnState = BtnState.Normal;
        if (data.autoInvoke)
            Click(func);
    }
}
