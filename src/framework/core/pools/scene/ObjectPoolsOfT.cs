using Vendrask.Engine;

namespace BF;

/// <summary>Reuses clones of a scene object, addressed by one of their components.</summary>
public class ObjectPools<T> : ClonePool<T> where T : Component
{
    private readonly Action<T>? OnCreate;

    /// <summary>Deactivates the template. Without a parent, clones are placed beside it.</summary>
    public ObjectPools(T template, Transform? parent, Action<T>? OnCreate)
        : base(parent.Exists() ? parent : template.Transform.Parent)
    {
        Template = template;
        this.OnCreate = OnCreate;
        template.SetSceneObjectActive(false);
    }

    public T Template { get; }

    /// <summary>An active clone that is the last child of its parent.</summary>
    public T Get()
    {
        if (!TryTakeFree(out var item))
            return Use(Create());

        if (item.Transform.Parent is { } owner)
            item.Transform.SiblingIndex = owner.ChildCount - 1;

        return Use(item);
    }

    private protected override SceneObject SceneObjectOf(T item) => item.SceneObject;

    private T Create()
    {
        // The object may carry several components of this type; the clone's counterpart has the template's position among them.
        var position = Template.SceneObject.GetComponents<T>().IndexOf(Template);
        var item = Clones.Create(Template.SceneObject, parent).GetComponents<T>()[position];
        OnCreate?.Invoke(item);
        return item;
    }
}
