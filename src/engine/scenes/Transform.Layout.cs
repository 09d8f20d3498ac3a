using Vendrask.Engine.UI;

namespace Vendrask.Engine;

// What the user interface needs of a transform.
public sealed partial class Transform
{
    /// <summary>The object's rectangle; null on a plain object.</summary>
    public LayoutRect? Layout { get; internal set; }

    /// <summary>Changes with everything on or below this object that a canvas would draw differently, bar its own pose.</summary>
    internal int ContentVersion { get; private set; }

    /// <summary>Added to <see cref="LocalPosition"/>, so that a root canvas can face its view without writing that.</summary>
    internal Vector3 Displacement
    {
        get;
        set => ChangePose(ref field, value);
    }

    internal void NoteContentChanged()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.ContentVersion++;
    }

    internal void PlaceFromLayout(Vector2 position) =>
        ChangePose(ref localPosition, new Vector3(position.x, position.y, localPosition.z));
}
