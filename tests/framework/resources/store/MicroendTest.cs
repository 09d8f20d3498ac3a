using System.Text;
using BF;
using Vendrask.ContentBuild;
using Vendrask.Framework.Tests.Resources.Patches;

namespace Vendrask.Framework.Tests.Resources.Store;

/// <summary>A micro-client with the runtime services, and a real server for its file store.</summary>
public abstract class MicroendTest : PatchTest
{
    protected MicroendTest() => Runtime = TestApp.Launch();

    protected static ABServerInfo Info => ABServerInfo.current;

    protected static string Local => ResourcesPath.MicroendPath;

    /// <summary>The names in the list of downloaded files, as it stands on the disk.</summary>
    protected static string[] SavedList => File.Exists(Local + FileCache.current_filelist)
        ? [.. File.ReadLines(Local + FileCache.current_filelist).Select(line => line.Split('\t')[0]).Order()]
        : [];

    protected static string[] TemporaryFiles => Directory.Exists(Utility.GetUpdateTempPath(""))
        ? Directory.GetFiles(Utility.GetUpdateTempPath(""), "*", SearchOption.AllDirectories)
        : [];

    protected static MicroendPack Store => ResourcesPack.Instance!.GetPack<MicroendPack>()!;

    protected static bool IsPromptUp => SceneObject.Find("netcheckgui").Exists();

    protected TestApp Runtime { get; }

    protected Nginx Server { get; } = new();

    /// <summary>The files that the client has asked for, apart from the store's version and list.</summary>
    protected List<string> Requested { get; } = [];

    public override void Dispose()
    {
        StartInit.OnNetSucce();
        MicroendPack.sIsUseHashCode = false;
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>Content of "name=text" items, with a version file.</summary>
    protected static BuiltContent ContentOf(params string[] items)
    {
        var content = new BuiltContent { PackItems = { [ResourceConfig.filename] = "1.0.0"u8.ToArray() } };
        foreach (var item in items.Select(item => item.Split('=', 2)))
            content.PackItems[item[0]] = Encoding.UTF8.GetBytes(item[1]);
        return content;
    }

    /// <summary>Null for a file that is not on the device.</summary>
    protected static string? Read(string name)
    {
        using var file = ResourcesPack.FindBaseStream(name);
        return file is null ? null : new StreamReader(file).ReadToEnd();
    }

    protected void Publish(params string[] items) => new FileStore(ContentOf(items)).Write(Server.Files.Path);

    /// <summary>Opens the store as a start does, and forgets the requests of earlier starts.</summary>
    protected void Start(params List<Archive> archives)
    {
        Requested.Clear();
        HttpFactory.downfile = (url, file, timeout, openCrc32) =>
        {
            Requested.Add(url[Server.Url.Length..]);
            return HttpFactory.DownEngine(url, file, timeout, openCrc32);
        };

        bool? isReady = null;
        var front = ResourcesPack.Instance ??= new ResourcesPack();
        WorkerThread.StartForeground(front.InitMicroend(archives, Local, Server.Url, result => isReady = result));
        RunUntil(() => isReady is not null);
        Assert.True(isReady);
    }

    /// <summary>Asks for a file, and returns a test for whether it has arrived.</summary>
    protected static Func<bool> Request(string name)
    {
        var hasArrived = false;
        ResourcesPack.Find(name, (path, _, length) => hasArrived = new FileInfo(path!).Length >= length);
        return () => hasArrived;
    }

    protected void RunUntil(Func<bool> condition) => Engine.RunUntil(condition, secondsEach: 0);
}
