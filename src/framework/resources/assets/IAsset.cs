using Vendrask.Engine;

namespace BF;

/// <summary>A shared, counted request for one asset. It stays valid for as long as its user holds a reference.</summary>
public interface IAsset
{
    /// <summary>The load has ended, with or without an asset.</summary>
    bool isDone { get; }

    string assetPath { get; }

    /// <summary>Null before the end, and after a failure.</summary>
    EngineObject? asset { get; }

    Bundle? assetBundle { get; }

    void AddRef();

    void SubRef();

    void SubRef(int count);

    /// <summary>Makes an instance of the template, which holds a reference of its own until it is destroyed.</summary>
    SceneObject? Instantiate();

    SceneObject? Instantiate(Transform? parent);

    SceneObject? Instantiate(Transform? parent, bool instantiateInWorldSpace);

    SceneObject? Instantiate(Vector3 position, Quaternion rotation);

    SceneObject? Instantiate(Vector3 position, Quaternion rotation, Transform? parent);

    /// <summary>Makes an instance that holds no reference, so the caller must keep one.</summary>
    SceneObject? InstantiateNoAuto();

    SceneObject? InstantiateNoAuto(Transform? parent);

    SceneObject? InstantiateNoAuto(Transform? parent, bool instantiateInWorldSpace);

    SceneObject? InstantiateNoAuto(Vector3 position, Quaternion rotation);

    SceneObject? InstantiateNoAuto(Vector3 position, Quaternion rotation, Transform? parent);

    /// <summary>Calls back at the end of the load, or in the next frame when that has passed.</summary>
    void AddEnd(Action<IAsset>? onEnd);
}
