/*
 * Translates the objects listed in objs when the instance is created, unless the default language
 * is in force. Set chooses by the type of each entry: texts and drop-down options go straight
 * through Lang.To, state roots through Translate. The results overwrite the source texts in place.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Translates the texts of a template's instance when it is created.</summary>
public class LangComponent : Script
{
    /// <summary>Translates entries of any kind but text, state root and drop-down.</summary>
    public static Action<EngineObject?>? OnLangTo;

    public EngineObject?[]? objs;

    public void Set()
    {
        foreach (var entry in objs ?? [])
        {
            switch (entry)
            {
                case Text text:
                    text.Value = Lang.To(text.Value);
                    break;
                case StateRoot root:
                    Translate(root);
                    break;
                case Dropdown dropdown:
                    dropdown.Options = [.. dropdown.Options.Select(option => new DropdownOption { Text = Lang.To(option.Text) })];
                    break;
                default:
                    // A null entry matches no type pattern and lands here too, so a handler must
                    // accept null.
                    OnLangTo?.Invoke(entry);
                    break;
            }
        }
    }

    protected override void OnCreate()
    {
        if (!Lang.isDefault)
            Set();
    }

    private static void Translate(StateRoot root)
    {
        // An element type without an agent fails the pattern and is left out, like one whose agent
        // isn't flagged isLang.
        var texts = (root.elements ?? [])
            .Where(element => SR.Factory.GetAgent(element.type) is { isLang: true })
            .SelectMany(element => element.stateData)
            .Where(state => state.isStringType);
        foreach (var state in texts)
            state.value = Lang.To(state.StoredText);
    }
}
