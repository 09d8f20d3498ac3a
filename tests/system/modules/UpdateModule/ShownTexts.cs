using BF;
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Orvane;

/// <summary>Prints each text that comes onto the start screen or into a dialog, with the English text beside it.</summary>
public sealed class ShownTexts : Script
{
    /// <summary>Begins each line that this prints. The text follows, then a tab and the English beside it, each line break as \n.</summary>
    public const string Prefix = "Shown: ";

    private readonly HashSet<string> printed = [];

    protected override void LateUpdate()
    {
        Read(StartInit.instance?.SceneObject);
        Read(UIDialogPanel.instance?.SceneObject);
    }

    private void Read(SceneObject? screen)
    {
        if (!screen.Exists())
            return;

        foreach (var text in screen.GetComponentsInChildren<Text>())
        {
            var beside = text.Transform.Parent?.Find("English")?.SceneObject.GetComponent<Text>();
            var english = beside is { SceneObject.IsActive: true } && beside != text ? beside.Value : "";
            var line = $"{Prefix}{Escape(text.Value)}\t{Escape(english)}";
            if (text.Enabled && text.Value.Length > 0 && printed.Add(line))
                Console.WriteLine(line);
        }
    }

    private static string Escape(string text) => text.Replace("\n", "\\n");
}
