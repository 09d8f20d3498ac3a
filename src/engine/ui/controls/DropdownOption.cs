/*
 * Holds the text that a Dropdown shows for one choice.
 */
namespace Vendrask.Engine.UI;

[Serializable]
public sealed class DropdownOption
{
    public string Text = "";
}
