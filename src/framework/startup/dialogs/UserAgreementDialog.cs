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
        userAgreementBtn?.OnClick.SetListener(() => Open(userAgreementUrl));
        privateBtn?.OnClick.SetListener(() => Open(privateUrl));
        confirmBtn?.OnClick.SetListener(Confirm);
        cancelBtn?.OnClick.SetListener(Application.Quit);
    }

    /// <summary>The keys that answer a box agree and decline, as the buttons do, unless the start screen's box is over it.</summary>
    protected override void Update()
    {
        if (StartInit.instance is not { dialog.isVisable: true })
            DefaultButtons.Answer(confirmBtn, cancelBtn);
    }

    /// <summary>Where no browser can be opened, the start screen's box gives the address to read elsewhere.</summary>
    private static void Open(string page)
    {
        if (!Application.OpenUrl(page) && StartInit.instance is { } boot)
        {
            var readElsewhere = Bilingual.ChineseWithEnglish("请在其他设备上打开以下网址阅读：") + "\n" + page;
            boot.dialog.ShowOwn("无法打开浏览器", readElsewhere, "确定", StartInit.Dialog.Gen(null));
        }
    }

    private void Confirm()
    {
        Preferences.SetInt(key, 1);
        SceneObject.SetActive(false);
        onend?.Invoke();
    }
}
