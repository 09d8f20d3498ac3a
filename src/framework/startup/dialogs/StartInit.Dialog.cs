using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

public partial class StartInit
{
    /// <summary>The start screen's message box, which works before there are any panels.</summary>
    [Serializable]
    public class Dialog
    {
        private const int OneButton = 0;
        private const int TwoButtons = 1;

        // The boot scene sets these.
        public StateRoot sr = null!;
        public SceneObject root = null!;
        public Text title = null!, content = null!, okText = null!, cannelText = null!;
        public Button ok = null!, cannel = null!;

        /// <summary>The English lines under the buttons' labels.</summary>
        public Text? okEnglish, cannelEnglish;

        /// <summary>Called on a click; true closes the box.</summary>
        public Func<bool>? okFunc, cannelFunc;

        public bool isVisable => root.Exists() && root.IsActiveSelf;

        /// <summary>A button function that runs the action and closes the box.</summary>
        public static Func<bool> Gen(Action? action) => () =>
        {
            action?.Invoke();
            return true;
        };

        public void Init()
        {
            ok.OnClick.Add(OnOkBtnClick);
            cannel.OnClick.Add(OnCannelBtnClick);
            Hide();
        }

        public void Show(string? title, string? content, string? okText, Action? onOk) => Show(title, content, okText, Gen(onOk));

        public void Show(string? title, string? content, string? okText, Func<bool>? onOk) =>
            Open(OneButton, title, content, okText, onOk, isOwnText: false);

        /// <summary>Shows the framework's own texts, in the player's Chinese and each with its English line.</summary>
        internal void ShowOwn(string? title, string? content, string? okText, Action? onOk) =>
            ShowOwn(title, content, okText, Gen(onOk));

        /// <inheritdoc cref="ShowOwn(string?, string?, string?, Action?)"/>
        internal void ShowOwn(string? title, string? content, string? okText, Func<bool>? onOk) =>
            Open(OneButton, title, content, okText, onOk, isOwnText: true);

        public void Show(string? title, string? content, string? okText, string? cannelText, Action? onOk, Action? onCannel) =>
            Show(title, content, okText, cannelText, Gen(onOk), Gen(onCannel));

        public void Show(
            string? title, string? content, string? okText, string? cannelText, Func<bool>? onOk, Func<bool>? onCannel)
        {
            Open(TwoButtons, title, content, okText, onOk, isOwnText: false);
            Label(this.cannelText, cannelEnglish, cannelText, isOwnText: false);
            cannelFunc = onCannel;
        }

        public void Hide()
        {
            root.SetActive(false);
            okFunc = cannelFunc = null;
        }

        public void OnOkBtnClick() => Answer(okFunc);

        /// <summary>The keys of the box that is up press its buttons, as clicks would.</summary>
        internal void AnswerKeys()
        {
            if (isVisable)
                DefaultButtons.Answer(ok, cannel);
        }

        public void OnCannelBtnClick() => Answer(cannelFunc);

        private void Open(int layout, string? title, string? content, string? okText, Func<bool>? onOk, bool isOwnText)
        {
            sr.CurrentState = layout;
            root.SetActive(true);
            (this.title.Value, this.content.Value) = (Shown(title, isOwnText), Shown(content, isOwnText));
            Label(this.okText, okEnglish, okText, isOwnText);
            okFunc = onOk;
        }

        /// <summary>
        /// A button's English goes under its label, or into the label where the box has no place for it. A caller's text has
        /// none of its own.
        /// </summary>
        private static void Label(Text label, Text? english, string? text, bool isOwnText)
        {
            if (!english.Exists())
            {
                label.Value = Shown(text, isOwnText);
                return;
            }

            label.Value = isOwnText ? Bilingual.ChineseOf(text) : text ?? "";
            english.Value = isOwnText ? Bilingual.EnglishOf(text) ?? "" : "";
        }

        private void Answer(Func<bool>? button)
        {
            // A retry that fails at once has already put its next message into the box, and that one must stay.
            var answered = okFunc;
            if (button?.Invoke() == true && ReferenceEquals(okFunc, answered))
                Hide();
        }
    }
}
