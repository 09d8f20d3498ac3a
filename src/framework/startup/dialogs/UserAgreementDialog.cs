using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Asks once per installation for the player's agreement. Declining quits.</summary>
public class UserAgreementDialog : Script
{
    /// <summary>The preference that records the agreement.</summary>
    public string key = "";

    public string userAgreementUrl = "", privateUrl = "";
    public Button? userAgreementBtn, privateBtn, confirmBtn, cancelBtn;
    public Action? onend;

    /// <summary>Calls back as soon as the player has agreed, which may be at once.</summary>
    public void Check(Action? onend)
    {
        var hasAgreed = Preferences.GetInt(key) != 0;
        SceneObject.SetActive(!hasAgreed);
        if (hasAgreed)
            onend?.Invoke();
        else
            this.onend = onend;
    }

    protected override void Start()
    {
        userAgreementBtn?.OnClick.SetListener(() => Application.OpenUrl(userAgreementUrl));
        privateBtn?.OnClick.SetListener(() => Application.OpenUrl(privateUrl));
        confirmBtn?.OnClick.SetListener(Confirm);
        cancelBtn?.OnClick.SetListener(Application.Quit);
    }

    /// <summary>The keys that answer a box agree and decline, as the buttons do.</summary>
    protected override void Update() => DefaultButtons.Answer(confirmBtn, cancelBtn);

    private void Confirm()
    {
        Preferences.SetInt(key, 1);
        SceneObject.SetActive(false);
        onend?.Invoke();
    }
}
