using System.CommandLine;
using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild.Tests;

public sealed class PublishTests : BuildTest
{
    private readonly StringWriter errors = new();

    public PublishTests()
    {
        Content.Write("package/ABServerInfo.txt", "comment\n10\nerrorBtn=Retry");
        Content.Write("pack/Data/same.txt", "same");
        Content.Write("pack/Data/changed.txt", "old");
        Release("1.0.0");
    }

    private string InfoFile => Engine.Folder["server/ABServerInfo.txt"];

    [Fact]
    public void EachPatchHoldsWhatChangedAndIsListedForAllClientsBesideTheOwnersEdits()
    {
        Assert.Equal(0, Publish("1.0.0", since: null, "--url", "https://example.com/game"));
        File.AppendAllText(InfoFile, "errorTitle=Mine\n{\"packType\":\"another\"}\nerrorBtn=Theirs");
        Content.Write("pack/Data/changed.txt", "new");
        Content.Write("pack/Data/added.txt", "added");
        Release("1.0.1");
        Release("1.0.2");

        Assert.Equal((0, 0), (Publish("1.0.1", since: "1.0.0"), Publish("1.0.2", since: "1.0.1", "--zip")));

        var info = ABServerInfo.Init(File.ReadAllBytes(InfoFile), SystemLanguage.English)!;
        Assert.Equal(("Mine", "Retry"), (info.errorTitle, info.errorBtn));
        Assert.Equal(
            [("", "1.0.1", false), ("", "1.0.2", true)],
            info.patchs!.Select(patch => (patch.type, $"{patch.version}", patch.isZip)));

        var files = info.patchs!
            .Select(patch => File.ReadAllBytes(patch.url!.Replace("https://example.com/game", Engine.Folder["server"])));
        Assert.Equal(
            files.Select(file => (file.Length, CRC32.Of(file))),
            info.patchs!.Select(patch => (patch.size, patch.crc32)));
        Assert.Equal(["Data/added.txt", "Data/changed.txt", "resoruce_config.txt"], PackFile.Read(files.First()).Keys);
    }

    [Theory]
    [InlineData("1.0.0", "1.0.0", "Raise the version")]
    [InlineData("1.0.1", "1.0.0", "already published")]
    [InlineData("1.0.1", null, "needs --since")]
    public void WhatNoClientWouldFetchIsRefused(string version, string? since, string error)
    {
        Release("1.0.1");
        Publish("1.0.1", since: "1.0.0", "--url", "http://localhost/");
        var before = File.ReadAllText(InfoFile);

        Assert.Equal(1, Publish(version, since, "--zip"));
        Assert.Contains(error, errors.ToString());
        Assert.Equal(before, File.ReadAllText(InfoFile));
    }

    private void Release(string version)
    {
        Content.Write("pack/resoruce_config.txt", version);
        Build().WritePackage(Engine.Folder[version]);
    }

    private int Publish(string version, string? since, params string[] more)
    {
        string[] earlier = since is null ? [] : ["--since", Engine.Folder[since]];
        return new PublishCommand()
            .Parse(["--package", Engine.Folder[version], "--output", Engine.Folder["server"], .. earlier, .. more])
            .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = errors });
    }
}
