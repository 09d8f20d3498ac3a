using System.Globalization;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Rewrites a text element from a format: the one that was set, or else the element's first content.</summary>
[Serializable]
public class TextTemplat
{
    public Text? text;
    public string? template;

    public void SetTemplate(string? template) => this.template = template;

    public void Set(object? p1) => Fill([p1]);

    public void Set(object? p1, object? p2) => Fill([p1, p2]);

    public void Set(object? p1, object? p2, object? p3) => Fill([p1, p2, p3]);

    public void Set(params object?[] values) => Fill(values);

    private void Fill(ReadOnlySpan<object?> values)
    {
        var element = text ?? throw new InvalidOperationException("The template has no text element.");
        template ??= element.Value;
        element.Value = string.Format(CultureInfo.InvariantCulture, template, values);
    }
}
