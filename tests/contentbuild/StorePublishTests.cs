/*
 * Runs the publish command in-process on small built packages and checks what it leaves in a site
 * folder, or why it refuses. The constructor writes the content and builds release 1.0.0; a test
 * then changes items, calls Release for a further version and Publish, which returns the exit
 * code. Info and Served read the result back from the site's files, as a client would by address.
 */
using System.CommandLine;
using BF;

namespace Vendrask.ContentBuild.Tests;

public sealed class StorePublishTests : BuildTest
{
    /// <summary>
    /// Release writes the version into this item, so it differs between releases and turns up in
    /// each patch.
    /// </summary>
    private const string Config = "resoruce_config.txt";

    /// <summary>
    /// Gathers the messages of all runs within one test; xUnit makes a new instance, and so an
    /// empty writer, for the next.
    /// </summary>
    private readonly StringWriter errors = new();

    public StorePublishTests()
    {
        Content.Write("package/ABServerInfo.txt", "comment\n10");
        // A thousand equal letters compress well: with --zip this item is expected under
        // store/zip, while the three letters of Music/tune stay uncompressed in the store.
        Content.Write("pack/Data/rules.txt", new string('a', 1000));
        Content.Write("pack/Music/tune", "old");
        Content.Write("pack/Music/same", "same");
        Release("1.0.0");
    }

    private string Site => Engine.Folder["server"];

    private ABServerInfo Info => ABServerInfo.Init(File.ReadAllBytes($"{Site}/ABServerInfo.txt"), SystemLanguage.English)!;

    [Fact]
    public void TheInformationNamesTheStoreAndTheBulkPackAndDoesNotGrowWithEachRelease()
    {
        Assert.Equal(0, Publish("1.0.0", "--zip", "--bulk", "Data/*"));
        var lines = File.ReadAllLines($"{Site}/ABServerInfo.txt");
        Assert.Equal(0, Publish("1.0.0", "--zip", "--bulk", "Data/*"));

        Assert.Equal(lines, File.ReadAllLines($"{Site}/ABServerInfo.txt"));
        Assert.Equal((ABServerInfo.AssetType.Microend, "http://localhost/store/"), (Info.assetType, Info.microend_url));
        Assert.True(File.Exists(Served(Info.wx_data_pack_url)));
        Assert.True(File.Exists($"{Site}/store/zip/Data/rules.txt") && File.Exists($"{Site}/store/Music/tune"));
    }

    [Fact]
    public void SmartPatchesDivideEachReleaseByWhatTheSmallPackageHolds()
    {
        var (full, small) = (Engine.Folder["1.0.0"], Engine.Folder["small"]);
        Assert.Equal(0, Run(new SmallPackageCommand(), "--package", full, "--keep", "Data/*", "--output", small));
        Content.Write("pack/Data/rules.txt", "new");
        Content.Write("pack/Music/tune", "new");
        Release("1.0.1");

        Assert.Equal(0, Publish("1.0.0", "--smart", small));
        // At this point 1.0.0 is the newest release in the store, so --since may name it. This run
        // makes 1.0.1 the newest, which is why the same --since is refused for 1.0.2 below.
        Assert.Equal(0, Publish("1.0.1", "--smart", small, "--since", full));
        Release("1.0.2");
        Assert.Equal(1, Publish("1.0.2", "--smart", small, "--since", full));
        Assert.Contains("the newest in", errors.ToString());

        Assert.Equal(["Data/rules.txt", Config], BuiltContent.ReadSmallPackage(small).PackItems.Keys);
        Assert.Equal(ABServerInfo.AssetType.Smart, Info.assetType);
        // A changed item that the small package holds goes into a first patch, and the others into
        // an expansion. Release 1.0.0 has no first patch, as the small package was cut from it.
        Assert.Equal(
            [
                $"expansion 1.0.0: AB/allshader.ab Music/same Music/tune allassets.bytes atlasinfo.bytes {Config}",
                $"first 1.0.1: Data/rules.txt {Config}",
                $"expansion 1.0.1: Music/tune {Config}",
            ],
            Info.patchs!.Select(patch =>
                $"{patch.type} {patch.version}: {string.Join(' ', PackFile.Read(File.ReadAllBytes(Served(patch.url))).Keys)}"));
    }

    [Theory]
    [InlineData("version.txt", "can't hold")]
    [InlineData("Current_FileList.txt", "can't hold")]
    [InlineData("filelist.bytes", "can't hold")]
    [InlineData("zip/Data/rules.txt", "would both be served", "--zip")]
    [InlineData("other", "No item matches", "--bulk", "Dat/*")]
    public void WhatWouldMisleadAClientIsRefused(string item, string error, params string[] options)
    {
        Content.Write("pack/" + item, "1");
        Release("1.0.1");

        Assert.Equal(1, Publish("1.0.1", options));
        Assert.Contains(error, errors.ToString());
        // The refusal has to come before anything is written, or clients would find half a store.
        Assert.False(Directory.Exists($"{Site}/store"));
    }

    private string Served(string? url) => url!.Replace("http://localhost", Site);

    private void Release(string version)
    {
        Content.Write("pack/" + Config, version);
        Build().WritePackage(Engine.Folder[version]);
    }

    private int Publish(string version, params string[] options) => Run(
        new PublishStoreCommand(),
        ["--package", Engine.Folder[version], "--output", Site, "--url", "http://localhost/", .. options]);

    private int Run(Command command, params string[] arguments) =>
        command.Parse(arguments).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = errors });
}
