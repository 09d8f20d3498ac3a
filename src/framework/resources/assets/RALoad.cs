using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// Loads assets by short name. A name without a dot gets the call's suffix; an unknown one calls back with null. Where a call
/// says that it lends the request, the load's reference is given back after the callback; otherwise it is the caller's.
/// </summary>
public static class RALoad
{
    public const string PREFAB = ".prefab";
    public const string PNG = ".png";
    public const string MATERIAL = ".mat";
    public const string ASSET = ".asset";

    public static readonly Action<IAsset?> SubRefAction = request => request?.SubRef();
    public static readonly Action<IAsset?> EmptyCallback = _ => { };

    public static IAsset? LoadType(string? name, string suffix, Type type, Action<IAsset?>? fun) =>
        IsNamed(name, "Load<{0}> name is null!", type)
            ? AssetManager.LoadByGroup(WithSuffix(name, suffix), type, fun, logMiss: true)
            : null;

    public static IAsset? Load<T>(string? name, string suffix, Action<IAsset?>? fun) where T : EngineObject =>
        LoadType(name, suffix, typeof(T), fun);

    /// <summary>Like <see cref="Load"/>, but an unknown name isn't logged.</summary>
    public static IAsset? TryLoad<T>(string? name, string suffix, Action<IAsset?>? fun) where T : EngineObject =>
        IsNamed(name, "TryLoad<{0}> name is null!", typeof(T))
            ? AssetManager.LoadByGroup(WithSuffix(name, suffix), typeof(T), fun, logMiss: false)
            : null;

    public static IAsset? LoadAsset(string? name, Action<IAsset?>? fun) => LoadAsset<DataAsset>(name, fun);

    public static IAsset? LoadAsset<T>(string? name, Action<IAsset?>? fun) where T : EngineObject => Load<T>(name, ASSET, fun);

    /// <summary>Lends the request.</summary>
    public static void LoadPrefab(string? name, Action<IAsset?>? fun) => PrefabLoad(name, fun);

    /// <summary>Lends the request.</summary>
    public static IAsset? PrefabLoad(string? name, Action<IAsset?>? fun) =>
        Load<SceneObject>(name, PREFAB, LoadEnd.Get(name, PREFAB, fun));

    /// <summary>Lends the request. An unknown name isn't logged.</summary>
    public static IAsset? TryLoadPrefab(string? name, Action<IAsset?>? fun) =>
        TryLoad<SceneObject>(name, PREFAB, LoadEnd.Get(name, PREFAB, fun));

    /// <summary>Lends the request.</summary>
    public static void LoadTexture(string? name, Action<IAsset?>? fun) => Load<Texture>(name, PNG, LoadEnd.Get(name, PNG, fun));

    /// <summary>Lends the request.</summary>
    public static void LoadMat(string? name, Action<IAsset?>? fun) =>
        Load<Material>(name, MATERIAL, LoadEnd.Get(name, MATERIAL, fun));

    /// <summary>Loads a template and leaves it to stay until the next purge.</summary>
    public static void PreloadPrefab(string? name) => Load<SceneObject>(name, PREFAB, SubRefAction);

    /// <summary>Calls back with a new instance, which holds its own reference, or with null.</summary>
    public static void InstantiatePrefab(string? name, Action<SceneObject?>? fun) => Load<SceneObject>(name, PREFAB, request =>
    {
        try
        {
            var instance = request?.Instantiate();
            fun?.Invoke(instance);
        }
        catch (Exception error)
        {
            Log.Error("InstantiatePrefab:{0} error!", name);
            Log.Exception(error);
        }

        request?.SubRef();
    });

    /// <summary>Loads the scene at a full path in place of the loaded ones.</summary>
    public static void LoadScene(string assetPath, Action? fun) =>
        AssetManager.LoadScene(assetPath, SceneLoadMode.Single, _ => fun?.Invoke());

    /// <summary>Opens a file of the packs by its pack path.</summary>
    public static Stream? GetStream(string name) => ResourcesPack.FindBaseStream(name);

    /// <summary>Resolves a short name. Unlike the loads, it also accepts a full path.</summary>
    public static bool GetFullURL(string? name, string suffix, [NotNullWhen(true)] out string? url)
    {
        url = null;
        if (string.IsNullOrEmpty(name))
            return false;
        if (!name.Contains('.') || !name.StartsWith("Assets/", StringComparison.Ordinal))
            return IntGroup.tryGetValue(WithSuffix(name, suffix), out url);

        url = name;
        return true;
    }

    /// <summary>Turns a short name into its full path. An unknown name is logged and left as it is.</summary>
    internal static bool TryResolve(ref string name, string suffix)
    {
        if (!IntGroup.TryGetValue(WithSuffix(name, suffix), out var path))
            return false;

        name = path;
        return true;
    }

    private static string WithSuffix(string name, string suffix) => name.Contains('.') ? name : name + suffix;

    private static bool IsNamed([NotNullWhen(true)] string? name, string complaint, Type type)
    {
        if (string.IsNullOrEmpty(name))
            Log.Error(complaint, type.Name);
        return !string.IsNullOrEmpty(name);
    }

    /// <summary>Lends a request to a callback. Pooled with its delegate, so that lending allocates nothing.</summary>
    private sealed class LoadEnd : IFree
    {
        private readonly Action<IAsset?> OnEnd;
        private Action<IAsset?>? fun;
        private string? name;
        private string? suffix;

        public LoadEnd() => OnEnd = Lend;

        public static Action<IAsset?> Get(string? name, string suffix, Action<IAsset?>? fun)
        {
            var lender = Buff<LoadEnd>.Get();
            (lender.name, lender.suffix, lender.fun) = (name, suffix, fun);
            return lender.OnEnd;
        }

        public void Free() => (fun, name) = (null, null);

        private void Lend(IAsset? request)
        {
            try
            {
                fun?.Invoke(request);
            }
            catch (Exception error)
            {
                Log.Error("Load {0} : {1} error!", suffix, name);
                Log.Exception(error);
            }

            request?.SubRef();
            Buff<LoadEnd>.Free(this);
        }
    }
}
