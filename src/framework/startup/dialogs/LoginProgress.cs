using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>A loading bar, drawn by a rectangle that grows, by a filled image, or by both.</summary>
public class LoginProgress : Script
{
    /// <summary>Grows to the width of its parent.</summary>
    public LayoutRect? progress;

    /// <summary>A marker that rides on the end of <see cref="progress"/>.</summary>
    public LayoutRect? target;

    public Image? sfi;

    private float width;
    private float value;

    /// <summary>Measures the bar, empties it and hides it.</summary>
    public void Init()
    {
        if (progress.Exists())
            width = progress.Parent?.Width ?? 0;
        SetValue(0);
        SetActive(false);
    }

    public float GetValue() => value;

    /// <summary>Keeps the value between 0 and 1; what is no number counts as 0.</summary>
    public void SetValue(float v)
    {
        value = v > 0 ? Math.Min(v, 1) : 0;
        if (sfi.Exists())
            sfi.FillAmount = value;
        if (!progress.Exists())
            return;

        progress.Width = width * value;
        if (target.Exists())
            target.AnchoredPosition = new Vector2(width * value, 0);
    }

    public void SetActive(bool isActive) => SceneObject.SetActive(isActive);
}
