using BF.Dialog;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public partial class StartInit
{
    private static readonly List<Action?> onNetSucce = [];

    // The three ways in which the prompt can be up, from the best to the barest.
    private static Data? dialogBase;
    private static Dialog? sdDialog;
    private static SceneObject? barePrompt;

    private static UIDialogPanel? DialogPanel => App.my?.uiSystem?.dialogMgr;

    private static bool s_gui_show => barePrompt.Exists();

    private static bool IsPromptUp =>
        (dialogBase is { state: not Data.State.Null } && DialogPanel is not null)
        || sdDialog is { isVisable: true }
        || s_gui_show;

    /// <summary>Tells the player of a network problem. Callers share one prompt, whose button calls them all back.</summary>
    public static void BeginNetCheck(string? title, string? message, string? okText, Action? callback) =>
        BeginNetCheck(title, message, okText, callback, isOwnText: false);

    /// <param name="isOwnText">
    /// The texts are the framework's own, which are shown in the player's Chinese with the English below.
    /// </param>
    /// <inheritdoc cref="BeginNetCheck(string?, string?, string?, Action?)"/>
    internal static void BeginNetCheck(string? title, string? message, string? okText, Action? callback, bool isOwnText)
    {
        onNetSucce.Add(callback);
        if (IsPromptUp)
            return;

        ForgetPrompt();
        if (DialogPanel is { } panel)
        {
            // The dialog's buttons have English lines of their own.
            dialogBase = panel.ShowCustom().SetTitle(Shown(title, isOwnText)).SetContent(Shown(message, isOwnText))
                .SetOkBtn(OnNetSucce, isOwnText ? Bilingual.ChineseOf(okText) : okText).SetCloseBtn(false);
            dialogBase.AddRef();
        }
        else if (instance is not null)
        {
            sdDialog = instance.dialog;
            if (isOwnText)
                sdDialog.ShowOwn(title, message, okText, OnNetSucce);
            else
                sdDialog.Show(title, message, okText, OnNetSucce);
        }
        else
        {
            // The label holds two lines, which English lines would push out of it.
            var label = isOwnText ? $"{Bilingual.ChineseOf(title)} {Bilingual.ChineseOf(message)}" : $"{title} {message}";
            ShowBarePrompt(label, Shown(okText, isOwnText));
        }
    }

    /// <summary>Confirms the prompt: runs the waiting callbacks in order, and any that they add.</summary>
    public static void OnNetSucce()
    {
        for (var i = 0; i < onNetSucce.Count; i++)
        {
            try
            {
                onNetSucce[i]?.Invoke();
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }

        DropNetCheck();
    }

    /// <summary>A text as given, or the framework's own in the player's Chinese with its English line.</summary>
    private static string Shown(string? text, bool isOwnText) => isOwnText ? Bilingual.ChineseWithEnglish(text) : text ?? "";

    /// <summary>A rectangle of the given size whose centre lies at an offset from the screen's.</summary>
    public static Rect ToScenePoint(int centerX, int centerY, int width, int height, int screenWidth, int screenHeight) =>
        new((screenWidth - width) * 0.5f + centerX, (screenHeight - height) * 0.5f + centerY, width, height);

    private static void DropNetCheck()
    {
        onNetSucce.Clear();
        ForgetPrompt();
    }

    private static void ForgetPrompt()
    {
        Data.SubRef(ref dialogBase);
        barePrompt?.Destroy();
        (sdDialog, barePrompt) = (null, null);
    }

    private static void ShowBarePrompt(string label, string okText)
    {
        barePrompt = new SceneObject("netcheckgui");
        barePrompt.KeepAcrossScenes();
        barePrompt.AddComponent<ONGUI>().ongui = () =>
        {
            ImmediateUI.Label(ToScenePoint(0, 0, 300, 50, Screen.Width, Screen.Height), label);
            if (ImmediateUI.Button(ToScenePoint(0, 100, 200, 50, Screen.Width, Screen.Height), okText))
                OnNetSucce();
        };
    }
}
