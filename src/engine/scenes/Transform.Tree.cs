using System.Runtime.InteropServices;

namespace Vendrask.Engine;

public sealed partial class Transform
{
    private readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children.Count;

    /// <summary>
    /// The children in order. Valid until one comes or goes; index with <see cref="GetChild"/> across callbacks.
    /// </summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>The place among the parent's children; 0 for a root. A place out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            var place = Math.Clamp(value, 0, Parent.ChildCount - 1);
            if (Parent.children[place] == this)
                return;

            Parent.children.Remove(this);
            Parent.children.Insert(place, this);
            Parent.AnnounceChildrenChanged();
        }
    }

    public Transform GetChild(int index) => children[index];

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Finds a child by its name or a descendant by a path such as "Board/Toys", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        foreach (var child in children)
        {
            if (child.Match(path) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Moves the object to the end of <paramref name="parent"/>'s children, or to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (!parent.Exists())
            parent = null;
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Name} can't become its own descendant.", nameof(parent));

        var previous = Parent;
        if (keepWorldPose)
            RelinkInPlace(parent);
        else
            Relink(parent);

        AnnounceParentChanged();
        SceneObject.RefreshActivity();
        previous?.AnnounceChildrenChanged();
        parent?.AnnounceChildrenChanged();
    }

    /// <summary>Follows a path whose first name is this object's own.</summary>
    internal Transform? Match(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0)
            return path.SequenceEqual(Name) ? this : null;
        return path[..slash].SequenceEqual(Name) ? Find(path[(slash + 1)..]) : null;
    }

    internal void DestroyChildren()
    {
        while (children.Count > 0)
        {
            var child = children[0];
            child.SceneObject.DestroyNow();

            // A child whose own callback destroyed this object is still on its way out.
            if (child.Parent == this)
                child.Unlink();
        }
    }

    protected override void OnReleased()
    {
        if (!SceneObject.IsDying)
        {
            // An object can't do without its transform.
            SceneObject.DestroyNow();
            return;
        }

        DestroyChildren();
        var previous = Parent;
        Unlink();
        previous?.AnnounceChildrenChanged();
    }

    private void Unlink()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private void Relink(Transform? parent)
    {
        SceneObject.MoveTo(parent is null ? SceneObject.Scene : null);
        Unlink();
        Parent = parent;
        parent?.children.Add(this);
        MarkWorldStale();
        Layout?.Apply();
    }

    private void RelinkInPlace(Transform? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Relink(parent);
        Position = position;
        if (Rotation != rotation)
            Rotation = rotation;
        LocalScale = parent is null ? scale : scale * Reciprocal(parent.WorldScale);
    }

    private void AnnounceParentChanged()
    {
        using var scripts = ScratchList<Script>.Rent();
        foreach (var script in GetComponentsInChildren(includeInactive: true, scripts.Items))
            script.Call(Callback.ParentChanged);
    }

    private void AnnounceChildrenChanged()
    {
        NoteContentChanged();
        if (SceneObject.IsDying)
            return;

        using var scripts = ScratchList<Script>.Rent();
        foreach (var script in GetComponents(scripts.Items))
            script.Call(Callback.ChildrenChanged);
    }
}
