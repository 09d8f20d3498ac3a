namespace Vendrask.Engine;

/// <summary>Something that is drawn while it is registered with <see cref="Drawing.Add"/>.</summary>
public interface IDrawable
{
    /// <summary>Adds its calls for one view. Called for each enabled camera, and last for the overlay.</summary>
    void Draw(DrawList list);
}
