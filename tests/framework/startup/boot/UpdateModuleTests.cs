using BF;
using Codec.Checksums;

namespace Vendrask.Framework.Tests.Startup.Booting;

public sealed class UpdateModuleTests : BootTest
{
    private readonly Nginx server = new();

    private static byte[] Module => UI.UIContent.Built.PackItems["Data/SampleCommon.dll"];

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void AWrongChecksumWaitsForTheButtonAndADamagedCachedCopyIsNeverLoaded()
    {
        var cached = Announce(Module);
        Directory.CreateDirectory(UpdateConfig.local_update_dll);
        File.WriteAllText(cached, "damaged");
        server.Files.Write("module", "wrong");
        LoadBootScene();
        RunUntil(() => IsBoxUp);

        Assert.False(File.Exists(cached));

        server.Files.Write("module", Module);
        PressOk();
        RunUntilReady();

        Assert.Equal(Module, File.ReadAllBytes(cached));
        Assert.Equal([200, 200], server.Requests.Select(request => request.Status));
        Assert.Empty(Logs.Exceptions);
    }

    [Fact]
    public void AModuleThatTheLoaderRejectsIsDeletedAndTheBuiltInUpdateRuns()
    {
        byte[] module = [0, .. "no image"u8, 0];
        var cached = Announce(module);
        server.Files.Write("module", module);
        StartGame();

        Assert.False(File.Exists(cached));
        Assert.Single(Logs.Exceptions);
        Assert.Contains("资源更新检测完成!", Logs.Debugs);
    }

    [Fact]
    public void AModuleThatIsNoLongerNamedIsDeleted()
    {
        Directory.CreateDirectory(UpdateConfig.local_update_dll);
        File.WriteAllBytes(UpdateConfig.local_update_dll + "1", Module);
        StartGame();

        Assert.False(Directory.Exists(UpdateConfig.local_update_dll));
    }

    /// <returns>Where the client keeps the module.</returns>
    private string Announce(byte[] module)
    {
        SaveServerInfo($"update_dll_url={server.Url}module", $"update_dll_crc32={CRC32.Of(module)}");
        return $"{UpdateConfig.local_update_dll}{CRC32.Of(module)}";
    }
}
