namespace BF;

/// <summary>One process-wide instance of a plain class, created and released explicitly. Main thread only.</summary>
public class Singleton<T> where T : new()
{
    protected static T? sInstance;
    protected static bool IsCreate;

    /// <summary>The instance, or null before <see cref="CreateInstance"/>; reading never creates it.</summary>
    public static T? Instance => sInstance;

    public static bool IsHas => IsCreate;

    public static void CreateInstance()
    {
        if (IsCreate)
            return;

        IsCreate = true;
        sInstance = new T();
    }

    public static void ReleaseInstance()
    {
        sInstance = default;
        IsCreate = false;
    }
}
