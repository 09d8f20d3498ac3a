/*
 * Gives the update tests an installed package, a launched game, a server, and helpers that offer
 * patches and drive a run. Info and Program read the static current record, so they follow when a
 * test loads another one. Offer needs the empty list that the constructor puts there.
 */
using System.IO.Compression;
using BF;
using Codec.Checksums;
using Vendrask.Framework.Tests.Resources.Patches;

namespace Vendrask.Framework.Tests.Startup.Update;

/// <summary>An installation of program 1.0.0 with resources 1.0.0, and a server that offers it no update yet.</summary>
public abstract class UpdateTest : PatchTest
{
    protected UpdateTest()
    {
        InstallPackage(ZipPack.DefaultName, "1.0.0");
        TestApp.Launch();
        Info.patchs = [];
        Info.programs = new() { ["0"] = new() { version = new(1, 0, 0), url = Server.Url + "game.apk" } };
    }

    protected static ABServerInfo Info => ABServerInfo.current;

    protected static ProgramVersion.Data Program => Info.programs!["0"];

    protected Nginx Server { get; } = new();

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    protected static string VersionItem(string version) => $"{ResourceConfig.filename}={version}";

    /// <summary>
    /// An item in a patch pack hides the package's item of the same name.
    /// </summary>
    protected static string Read(string name)
    {
        using var reader = new StreamReader(ResourcesPack.FindBaseStream(name)!);
        return reader.ReadToEnd();
    }

    protected void InstallPackage(string packName, string version)
    {
        // The smart tests install a second package over the constructor's, so what was loaded is
        // released before package.zip is written again.
        StreamingAssetLoad.Release();
        var pack = Pack(VersionItem(version), "a=packaged", "b=packaged");
        Folder.Write("package.zip", Zip("assets/" + packName, pack, CompressionLevel.NoCompression));
    }

    protected PatchVersionCheck.Data Offer(string version, bool zipped, params string[] items)
    {
        // The version item makes the merged pack carry this version, which later runs compare with
        // the offers.
        var pack = Pack([VersionItem(version), .. items]);
        return Offer(version, zipped, zipped ? Zip("patch", pack) : pack);
    }

    protected PatchVersionCheck.Data Offer(string version, bool zipped, byte[] file)
    {
        Server.Files.Write($"{version}.patch", file);
        // Checksum and size describe the file as it is served, so for a zipped patch they are
        // those of the zip.
        var patch = new PatchVersionCheck.Data
        {
            type = "",
            version = Version.Parse(version),
            url = $"{Server.Url}{version}.patch",
            crc32 = CRC32.Of(file),
            size = file.Length,
            isZip = zipped,
        };
        Info.patchs!.Add(patch);
        return patch;
    }

    /// <summary>Lets a run go on wherever it waits, until it can go no further.</summary>
    protected VersionUpdate Finish(VersionUpdate? update = null)
    {
        update ??= new VersionUpdate_Pack("channel");
        // A run can wait more than once, so isContinue is set at each check. The install step
        // never sets isDone, so it has to end the loop too.
        Engine.RunUntil(secondsEach: 0, condition: () =>
        {
            update.isContinue = true;
            return update.isDone || update.CurrentStep == VersionUpdate.Step.InstallProgram;
        });
        return update;
    }
}
