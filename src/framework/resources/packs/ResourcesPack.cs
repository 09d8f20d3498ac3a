namespace BF;

/// <summary>The front through which all content is read. Without a current one, every name is unknown.</summary>
public partial class ResourcesPack
{
    private static readonly EmptyPackRead NoFiles = new();

    // The packs are reopened on a pool thread after a patch, so a front is published only when it is complete.
    private static volatile ResourcesPack? instance;

    public IPackRead? packRead;
    public ResourceConfig? config;

    public static ResourcesPack? Instance
    {
        get => instance;
        set => instance = value;
    }

    public static ResourcesPack? Current => Instance;

    public static bool IsVaild => Instance is not null;

    public bool isVaild => packRead is not null;

    private static IPackRead Reader => Instance?.packRead ?? NoFiles;

    /// <inheritdoc cref="IPackRead.FindBaseStream"/>
    public static Stream? FindBaseStream(string name) => FindBaseStream(name, out _);

    /// <inheritdoc cref="IPackRead.FindBaseStream"/>
    public static Stream? FindBaseStream(string name, out int lenght) => Reader.FindBaseStream(name, out lenght);

    /// <inheritdoc cref="IPackRead.Find(string, out int, out int)"/>
    public static string? Find(string name, out int offset, out int lenght) => Reader.Find(name, out offset, out lenght);

    /// <inheritdoc cref="IPackRead.Find(string, Action{string, int, int})"/>
    public static void Find(string name, Action<string?, int, int> callback) => Reader.Find(name, callback);

    public static bool IsExistFile(string name) => Reader.IsExistFile(name);

    public static void EachAllFile(Action<string> callback) => Reader.EachAllFile(callback);

    /// <summary>Reads a reader's resource version. A missing one is logged and gives an empty record.</summary>
    public static ResourceConfig? LoadResourceConfig(IPackRead? reader)
    {
        if (reader is null)
            return null;
        if (reader.FindBaseStream(ResourceConfig.filename, out _) is { } file)
            return ResourceConfig.Read(file);

        Log.Error("资源包当中没有包含版本文件!");
        return new ResourceConfig();
    }

    /// <summary>Opens the default pack with the installed patches over it. With neither, there is no front.</summary>
    public static void InitUnite()
    {
        Release();
        if (GetUniteZips() is [_, ..] archives)
            Publish(front => front.InitPatchUnite(archives));
        else
            Log.Error(NoPacks);
    }

    /// <summary>Serves a plain folder, given with its trailing slash.</summary>
    public static void InitExterPath(string folder)
    {
        Release();
        Publish(front => front.InitExterDirectory(folder));
    }

    public static void InitEmpty()
    {
        Release();
        Publish(front => front.InitEmptyFile());
    }

    public static void Release()
    {
        Log.Debug("ResourcesPack.Release");
        var released = Instance;
        Instance = null;
        released?.Clear();
    }

    public void InitPatchUnite(List<Archive> archives) => Use(PackReadFactory.CreateResUnitePackRead(archives));

    public void InitExterDirectory(string folder) => Use(PackReadFactory.CreateExterDirPackRead(folder));

    public void InitEmptyFile()
    {
        Clear();
        packRead = new EmptyPackRead();
        config = new ResourceConfig();
    }

    /// <exception cref="InvalidCastException">The reader is of another type.</exception>
    public T? GetPack<T>() where T : class, IPackRead => (T?)packRead;

    public void Clear()
    {
        packRead?.Release();
        packRead = null;
        config = null;
    }

    private static void Publish(Action<ResourcesPack> init)
    {
        var front = new ResourcesPack();
        init(front);
        Instance = front;
    }

    private void Use(IPackRead reader)
    {
        Clear();
        packRead = reader;
        config = LoadResourceConfig(reader);
    }
}
