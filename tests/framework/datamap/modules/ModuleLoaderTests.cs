using System.IO.Compression;
using System.Runtime.CompilerServices;
using BF;
using Encrypt;
using zeph;
using zeph.IL;

namespace Vendrask.Framework.Tests.DataMap;

public sealed class ModuleLoaderTests : FrameworkTest
{
    private const string MainType = "Orvane.START";

    public override void Dispose()
    {
        hotMgr.ReleaseAll();
        ResourcesPack.Release();
        StreamingAssetLoad.Release();
        ABServerInfo.current.loadHotDlls.Clear();
        ABServerInfo.current.aotAssembly.Clear();
        ABServerInfo.current.customValues.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData("000102FF", "0102", "")]
    [InlineData("00FF", "", "")]
    [InlineData("010102FF", null, "GetDllBytes flag:1 错误的格式!")]
    [InlineData("00", null, "Exception:")]
    public void TheImageLiesBetweenTheFlagAndTheLastByteAndTheFileIsClosed(string file, string? image, string log)
    {
        var stream = new MemoryStream(Convert.FromHexString(file));

        Assert.Equal(image, hotMgr.GetDllBytes(stream) is { } bytes ? Convert.ToHexString(bytes) : null);
        Assert.StartsWith(log, Logs.Failures.SingleOrDefault(""));
        Assert.False(stream.CanRead);
    }

    [Fact]
    public void ModulesLinkInAnyOrderAndAMissingOneIsPassedOver()
    {
        hotMgr.Init([Module("SampleLogic", substituted: true), null, Module("SampleCommon")]);

        Assert.Equal([MainType, "Sample.Greeter"], hotMgr.AllTypes!.Where(type => type.IsPublic).Select(type => type.FullName));
        Assert.Equal(["start 1"], Logs.Debugs);
        Assert.Equal(["初始化热更类!" + MainType], Logs.Warnings);
        Assert.Equal(["查找热更库失败!index:1"], Logs.Failures);
    }

    [Fact]
    public void ARestartRunsFreshModulesThatCanRegisterTheirConvertersAgain()
    {
        Start();
        hotMgr.ReleaseAll();
        Assert.Null(hotMgr.AllTypes ?? (object?)hotMgr.MainType);
        Start();

        Assert.Equal(["start 1", "release", "start 1"], Logs.Debugs);
        Assert.Contains("释放初始化热更类!START", Logs.Warnings);
    }

    [Fact]
    public void NothingKeepsReleasedModulesAlive()
    {
        var mainType = StartAndUse();

        hotMgr.ReleaseAll();
        for (var i = 0; i < 20 && mainType.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(mainType.IsAlive);
    }

    [Fact]
    public void ALaterLoadReplacesTheRegistryButAFailedOneChangesNothing()
    {
        Start();

        Assert.Throws<BadImageFormatException>(() => hotMgr.Init([Module("SampleCommon"), new MemoryStream([0, 1, 2, 3])]));
        Assert.True(Help.TryGetTypeByFullName(MainType, out _));

        hotMgr.Init([Module("SampleCommon")]);
        Assert.False(Help.TryGetTypeByFullName(MainType, out _));
        Assert.Null(hotMgr.MainType);
    }

    [Fact]
    public void ThePacksProvideTheDefaultModulesOrThoseThatTheServerNames()
    {
        Folder.Write("packs/Data/LogicCommon.dll", Module("SampleCommon").ToArray());
        Folder.Write("packs/Data/Logic.dll", Module("SampleLogic", substituted: true).ToArray());
        ResourcesPack.InitExterPath(Folder["packs/"]);

        hotMgr.InitDefault();
        Assert.Equal(MainType, hotMgr.MainType?.FullName);

        ABServerInfo.current.loadHotDlls.Add("LogicCommon.dll");
        ABServerInfo.current.customValues["hotMainType"] = "Sample.Greeter";
        hotMgr.InitDefault();
        Assert.Equal("Sample.Greeter", hotMgr.MainType?.FullName);
        Assert.False(Help.TryGetTypeByFullName(MainType, out _));
        Assert.Equal(["start 1"], Logs.Debugs.Where(line => line.StartsWith("start ")));
    }

    [Fact]
    public void MetadataIsRegisteredOverFramesPastMissingAndUnusableFiles()
    {
        Folder.Write("package/assets/AOTDLL/bad", [1, 0]);
        Folder.Write("package/assets/AOTDLL/good", [0, 7, 0]);
        ZipFile.CreateFromDirectory(Folder["package"], ResourcesPath.dataPath);
        StreamingAssetLoad.Release();
        ABServerInfo.current.aotAssembly.AddRange("", "gone", "bad", "good");

        var pauses = 0;
        for (var routine = hotMgr.LoadMetadataForAOTAssembly(); routine.MoveNext();)
            pauses++;

        Assert.Equal(4, pauses);
        Assert.Contains("AOTDLL/gone not find!", Logs.Errors);
        Assert.Contains(Logs.Errors, line => line.StartsWith("LoadMetadataForAOTAssembly:bad. "));
        Assert.Contains("LoadMetadataForAOTAssembly:good. ret:Ok", Logs.Warnings);
    }

    private static void Start() => hotMgr.Init([Module("SampleCommon"), Module("SampleLogic")]);

    /// <summary>Apart from its caller, so that no local variable of that holds a type.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StartAndUse()
    {
        Start();
        var handle = RefType.Create(MainType);
        handle.TryInvokeMethod("Missing", handle.Instance);
        VARavo.JsonMapper.ToJson(handle);
        BinarySerializable.WriteTo(handle.Instance!);
        RefType.Free(handle);
        return new WeakReference(hotMgr.MainType);
    }

    private static MemoryStream Module(string name, bool substituted = false)
    {
        using var resource = typeof(ModuleLoaderTests).Assembly.GetManifestResourceStream(name)!;
        var image = resource.ReadRest();
        if (substituted)
            BytesSwitch.Encrypt(image);
        return new MemoryStream([substituted ? (byte)2 : (byte)0, .. image, 0xFF]);
    }
}
