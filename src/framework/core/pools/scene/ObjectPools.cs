using Vendrask.Engine;

namespace BF;

/// <summary>Reuses clones of a scene object.</summary>
public class ObjectPools : ClonePool<SceneObject>
{
    private readonly SceneObject template;
    private readonly Action<SceneObject>? OnCreate;

    /// <param name="OnCreate">Runs once on every new clone.</param>
    public ObjectPools(SceneObject template, Transform? parent, Action<SceneObject>? OnCreate) : base(parent) =>
        (this.template, this.OnCreate) = (template, OnCreate);

    /// <summary>A pool that places its clones beside the template.</summary>
    public ObjectPools(SceneObject template, Action<SceneObject>? OnCreate)
        : this(template, template.Transform.Parent, OnCreate) { }

    /// <summary>An active clone. A reused one keeps its parent and placement.</summary>
    public SceneObject Get() => Use(TryTakeFree(out var clone) ? clone : Create(parent));

    /// <summary>Like <see cref="Get()"/>, but when nothing is free the new clone goes under this parent.</summary>
    public SceneObject Get(Transform? parent) => HasFree ? Get() : Use(Create(parent));

    private protected override SceneObject SceneObjectOf(SceneObject item) => item;

    private SceneObject Create(Transform? parent)
    {
        var clone = Clones.Create(template, parent);
        OnCreate?.Invoke(clone);
        return clone;
    }
}
