using System.Globalization;

namespace Vendrask.Engine.UI;

/// <summary>One line of text and a caret that moves by whole characters as the user sees them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    /// <summary>The index of the UTF-16 unit after the caret.</summary>
    public int Caret { get; private set; }

    /// <summary>Replaces the text, with the caret at its end.</summary>
    public void Reset(string text) => (Text, Caret) = (text, text.Length);

    /// <summary>Puts the caret at <paramref name="index"/>, or at the start of the character that it lies in.</summary>
    public void MoveTo(int index) => Caret = index >= Text.Length ? Text.Length : StartOfCharacterAt(index);

    public void Insert(string typed) => Replace(Caret, Caret, string.Concat(typed.Where(unit => !char.IsControl(unit))));

    public void Press(Key key)
    {
        var previous = StartOfCharacterAt(Caret - 1);
        var next = Caret + StringInfo.GetNextTextElementLength(Text, Caret);
        switch (key)
        {
            case Key.Backspace:
                Replace(previous, Caret, "");
                break;
            case Key.Delete:
                Replace(Caret, next, "");
                break;
            case Key.LeftArrow or Key.RightArrow:
                Caret = key == Key.LeftArrow ? previous : next;
                break;
            case Key.Home or Key.End:
                Caret = key == Key.Home ? 0 : Text.Length;
                break;
        }
    }

    private int StartOfCharacterAt(int index) => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start <= index);

    private void Replace(int start, int end, string replacement)
    {
        Text = string.Concat(Text.AsSpan(0, start), replacement, Text.AsSpan(end));
        Caret = start + replacement.Length;
    }
}
