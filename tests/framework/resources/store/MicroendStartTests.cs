/*
 * Covers what a client start downloads, where it then finds each file, and when it saves its list
 * of downloads. Publish fills the server and Start opens the store, with or without archives that
 * came with the client. An archive can stand in for a download only where its copy matches the
 * published file. Requested shows what was fetched in the latest start alone.
 */
using BF;
using Codec.Checksums;
using Vendrask.ContentBuild;

namespace Vendrask.Framework.Tests.Resources.Store;

public sealed class MicroendStartTests : MicroendTest
{
    private const string Config = "resoruce_config.txt";

    /// <summary>
    /// Without the "all" flag AB/a is left for later. Setting IsNeedAllLanguage to 0 drops
    /// Data/Language/1/a, and a version given under the config's own name replaces the downloaded
    /// config, which is then fetched only if everything is.
    /// </summary>
    [Theory]
    [InlineData(false, null, null, $"Data/Language/0/a Data/Language/1/a Data/a {Config} top")]
    [InlineData(false, "IsNeedAllLanguage", "0", $"Data/Language/0/a Data/a {Config} top")]
    [InlineData(false, Config, "2.0", "Data/Language/0/a Data/Language/1/a Data/a top")]
    [InlineData(true, "IsNeedAllLanguage", "0", $"AB/a Data/Language/0/a Data/a {Config} top")]
    [InlineData(true, Config, "2.0", $"AB/a Data/Language/0/a Data/Language/1/a Data/a {Config} top")]
    public void AStartFetchesOnlyWhatTheGameReadsWithoutWaiting(bool all, string? key, string? value, string fetched)
    {
        Publish("top=1", "Data/a=2", "Data/Language/0/a=3", "Data/Language/1/a=4", "AB/a=5");
        Info.isMicroendDownAll = all;
        if (key is not null)
            Info.customValues[key] = value!;

        Start();

        Assert.Equal(fetched.Split(' '), Requested);
        Assert.Equal(key == Config ? "2.0" : "1.0.0", $"{ResourcesPack.Instance!.config!.version}");
        // The file counts as existing even where it hasn't been fetched; Read then gives null.
        Assert.True(ResourcesPack.IsExistFile("AB/a"));
        Assert.Equal(all ? "5" : null, Read("AB/a"));
    }

    [Fact]
    public void TheNewestArchiveWithAnIdenticalCopyServesAFileAndTheDownloadedOneGoes()
    {
        Publish("both=same", "changed=new", "old=kept");
        Start();

        // An item for the config file replaces the default 1.0.0 from ContentOf, which gives the
        // versions 0.8 and 0.9. The older archive is passed before the newer, so the choice of
        // "newer" for "both" can't come from being first in the list.
        Archive[] archives =
        [
            Packed("unversioned", ContentOf("both=same").PackItems.Where(item => item.Key != Config)),
            Packed("older", ContentOf("both=same", "old=kept", $"{Config}=0.8").PackItems),
            Packed("newer", ContentOf("both=same", "changed=old", "unlisted=x", $"{Config}=0.9").PackItems),
        ];
        Start([.. archives]);

        // "changed" stays with the download because the archive's text differs, and "unlisted" has
        // no place because the server doesn't list it.
        Assert.Equal([Folder["newer"], Folder["older"], Local + "changed", null], PlacesOf("both", "old", "changed", "unlisted"));
        Assert.Equal(("same", "kept", "new"), (Read("both"), Read("old"), Read("changed")));
        Assert.Empty(Requested);
        Assert.All(archives, archive => Assert.Null(archive.fileItems));

        // Releasing writes the list of downloads at once, without "both" and "old", which the
        // archives now serve.
        ResourcesPack.Release();
        Assert.Equal(["changed", Config], SavedList);
        Assert.False(File.Exists(Local + "both"));
    }

    [Fact]
    public void WithoutSoundChecksumsAnArchiveCountsByItsListOrNotAtAll()
    {
        Publish("listed=1", "unlisted=2", "unindexed=3", "loose=4");
        // The list in the first archive names only "listed", so "unlisted" is fetched although the
        // archive holds it. "odd" is three bytes, too short for a checksum, and the second archive
        // has no list to fall back on, so it is passed over with a warning.
        var list = $"filelist.txt=listed\t1\t{CRC32.Of("1"u8)}";
        var looseFiles = new FileList();
        looseFiles.Add("loose", new(1, CRC32.Of("4"u8), 0, 0));
        var loose = Folder.Write("folder", "..4..");

        Start(
            Archive.Open(WritePack(Folder["a"], "listed=1", "unlisted=2", list, "crc32=odd")),
            Archive.Open(WritePack(Folder["b"], "unindexed=3", "crc32=odd")),
            Archive.Open(Folder.Write("damaged", "no archive at all")),
            new Archive(looseFiles, _ => new ResUnite.Res(loose, 2, 0)));

        Assert.Equal([Config, "unindexed", "unlisted"], Requested);
        Assert.Equal(("1", "4"), (Read("listed"), Read("loose")));
        Assert.Contains($"检测资源包{Folder["b"]}不合法，没有包含索引文件！", Logs.Warnings);
    }

    [Theory]
    [InlineData("time")]
    [InlineData("release")]
    [InlineData("restart")]
    [InlineData("quit")]
    public void TheListOfDownloadsIsSavedAfterTenSecondsOrWhenTheRunEnds(string occasion)
    {
        Publish("a=1");
        Start();
        // Just short of ten seconds nothing is saved; 0.2 seconds more pass the limit, while the
        // other occasions must save without that wait.
        Engine.RunFor(9.9);
        Assert.Empty(SavedList);

        Action happen = occasion switch
        {
            "time" => () => Engine.RunFor(0.2),
            "release" => ResourcesPack.Release,
            "restart" => Runtime.App.OnDestroy,
            _ => Quit,
        };
        happen();

        Assert.Equal(["a", Config], SavedList);

        void Quit()
        {
            Application.Quit();
            // The quit takes effect in the engine's next step, so one has to run before the list
            // is checked.
            Engine.Step();
        }
    }

    /// <summary>
    /// Gives the path that serves each name, be it an archive or a file in the local folder, and
    /// null for a name that has none.
    /// </summary>
    private static IEnumerable<string?> PlacesOf(params string[] names) =>
        names.Select(name => ResourcesPack.Find(name, out _, out _));

    private Archive Packed(string name, IEnumerable<KeyValuePair<string, byte[]>> items)
    {
        PackFile.Write(Folder[name], items);
        return Archive.Open(Folder[name]);
    }
}
