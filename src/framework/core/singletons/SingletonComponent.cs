using Vendrask.Engine;

namespace BF;

/// <summary>A script of which one instance is registered at a time, on an object that is kept across scene loads.</summary>
public abstract class SingletonComponent<T> : Script where T : SingletonComponent<T>
{
    protected static T? sInstance;
    protected static bool IsCreate;

    protected SingletonComponent() { }

    public static bool isCreate => IsCreate;

    /// <summary>The registered instance, if any; reading never creates it.</summary>
    public static T? Instance => sInstance;

    /// <summary>Creates the instance on a new object named after its type, unless there is one.</summary>
    public static void CreateInstance()
    {
        if (IsCreate)
            return;

        IsCreate = true;
        new SceneObject(typeof(T).Name).AddComponent<T>();
    }

    /// <summary>Ends the registration now, and destroys the instance's object at the end of the frame.</summary>
    public static void ReleaseInstance()
    {
        if (!sInstance.Exists())
            return;

        sInstance.SceneObject.Destroy();
        sInstance.Unregister();
    }

    /// <summary>Sets up the instance once it is registered.</summary>
    protected virtual void Init() { }

    protected override void OnCreate()
    {
        if (sInstance.Exists())
            return;

        sInstance = (T)this;
        IsCreate = true;
        SceneObject.KeepAcrossScenes();
        Init();
    }

    protected override void OnDestroy() => Unregister();

    protected override void OnApplicationQuit() => Unregister();

    private void Unregister()
    {
        if (sInstance != this)
            return;

        sInstance = null;
        IsCreate = false;
    }
}
