/*
 * Checks that TextTemplat fills a label from a template and that a self-sizing label is resized at
 * once.
 */
using BF;
using Vendrask.Engine.UI;

namespace Vendrask.Framework.Tests.Core;

public class TextElementTests : FrameworkTest
{
    private readonly Text label = new SceneObject().AddComponent<Text>();

    [Fact]
    public void TheFirstContentServesAsTheTemplateUntilAnotherIsSet()
    {
        label.Value = "Lives: {0}";
        var lives = new TextTemplat { text = label };
        lives.Set(3);
        // Works because the first Set kept "Lives: {0}"; the label itself now reads "Lives: 3" and
        // has no placeholder left.
        lives.Set(4);
        Assert.Equal("Lives: 4", label.Value);

        lives.SetTemplate("{1}/{0}");
        lives.Set(1, 2);
        Assert.Equal("2/1", label.Value);
    }

    [Fact]
    public void ASelfSizingLabelFitsItsNewTextInTheSameFrame()
    {
        label.SceneObject.AddComponent<TextFitter>().FitWidth = true;

        Utility.SetTextConsiderSize(label, "Much wider than the label was");

        // No engine step comes before this.
        Assert.Equal(label.PreferredWidth, label.Layout.Width, tolerance: 0.01);
    }
}
