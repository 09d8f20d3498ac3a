namespace Vendrask.Engine.UI;

/// <summary>A script that sizes its own element. The width comes first, since a height may depend on it.</summary>
public interface ISelfLayout
{
    void FitHorizontal();

    void FitVertical();
}
