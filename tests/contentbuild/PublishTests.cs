/*
 * Runs the publish command on packages of rising versions and checks the server folder that it
 * fills. Release builds the content as it stands into a package named by its version; Publish
 * turns versions into options and Run invokes the command, returning its exit code. So a version
 * must be released before it is published or named as the earlier one. The tests check the patches
 * and the list of them, the owner's edits that must survive, and that a refused call changes
 * nothing in the list.
 */
using System.CommandLine;
using System.Text.RegularExpressions;
using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild.Tests;

public sealed class PublishTests : BuildTest
{
    private readonly StringWriter errors = new();

    /// <summary>
    /// Every test starts with 1.0.0 released but not published, holding the old text of
    /// changed.txt.
    /// </summary>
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
        // These lines play the owner's edits: a new title, a patch for another pack type, and a
        // second errorBtn. The title is read back, the other type isn't among the patches listed
        // below, and the earlier errorBtn wins.
        File.AppendAllText(InfoFile, "errorTitle=Mine\n{\"packType\":\"another\"}\nerrorBtn=Theirs");
        Content.Write("pack/Data/changed.txt", "new");
        Content.Write("pack/Data/added.txt", "added");
        Release("1.0.1");
        Release("1.0.2");

        // Refused because 1.0.1 is released but not yet published, so the folder's newest version
        // is still 1.0.0.
        Assert.Equal(1, Publish("1.0.2", since: "1.0.1"));
        // The calls in the tuple run from left to right, so 1.0.1 is in place when 1.0.2 builds on
        // it. Repeating the address with a slash at its end is accepted as the same address.
        Assert.Equal(
            (0, 0),
            (Publish("1.0.1", since: "1.0.0", "--url", "https://example.com/game/"), Publish("1.0.2", since: "1.0.1", "--zip")));

        var info = ABServerInfo.Init(File.ReadAllBytes(InfoFile), SystemLanguage.English)!;
        Assert.Equal(("Mine", "Retry"), (info.errorTitle, info.errorBtn));
        Assert.Equal(
            [("", "1.0.1", false), ("", "1.0.2", true)],
            info.patchs!.Select(patch => (patch.type, $"{patch.version}", patch.isZip)));

        // Swapping the address for the local folder finds the file a client would download, so the
        // listed size and checksum are compared with the real bytes.
        var files = info.patchs!
            .Select(patch => File.ReadAllBytes(patch.url!.Replace("https://example.com/game", Engine.Folder["server"])));
        Assert.Equal(
            files.Select(file => (file.Length, CRC32.Of(file))),
            info.patchs!.Select(patch => (patch.size, patch.crc32)));
        // The unchanged same.txt is left out, while the version file is in, as it differs in each
        // release.
        Assert.Equal(["Data/added.txt", "Data/changed.txt", "resoruce_config.txt"], PackFile.Read(files.First()).Keys);
    }

    [Theory]
    [InlineData("1.0.0", "1.0.0", "Raise the version")]
    [InlineData("1.0.1", "1.0.0", "already published")]
    [InlineData("1.0.1", null, "needs --since")]
    [InlineData("1.0.2", "1.0.0", "It has version 1.0.0, but the newest in")]
    [InlineData("1.0.3", "1.0.2", "It has version 1.0.2, but the newest in")]
    public void WhatNoClientWouldFetchIsRefused(string version, string? since, string error)
    {
        // OfType drops a missing earlier version, and Distinct keeps a version from being built
        // twice in one row.
        foreach (var built in new[] { "1.0.1", version, since }.OfType<string>().Distinct())
            Release(built);
        // Makes 1.0.1 the newest published version, which is what every row is then refused
        // against.
        Publish("1.0.1", since: "1.0.0", "--url", "http://localhost/");
        var before = File.ReadAllText(InfoFile);

        Assert.Equal(1, Publish(version, since, "--zip"));
        Assert.Contains(error, errors.ToString());
        Assert.Equal(before, File.ReadAllText(InfoFile));
    }

    [Theory]
    [InlineData(false, "--package {text.zip}", "--package {text.zip}: This is not a zip file, or it is damaged.")]
    [InlineData(false, "--package {1.0.0} --url notaurl", "--url notaurl: This is not an http or https address.")]
    [InlineData(false, "--package {1.0.0}", "A new folder needs --url.")]
    [InlineData(true, "--package {1.0.0} --since {gone.zip}", "--since {gone.zip}: There is no such file.")]
    [InlineData(true, "--package {1.0.0} --url http://elsewhere/",
        "--url http://elsewhere/: The folder has its address already, in the update_url_prefix line of {server/ABServerInfo.txt}."
        + " Change it there, or leave out the option.")]
    public void AnOptionThatCantBeUsedIsNamedWithWhatIsWrongInOneLine(bool folderExists, string options, string error)
    {
        // A file that exists but is no zip, unlike gone.zip, which is never written.
        Engine.Folder.Write("text.zip", "not a zip");
        if (folderExists)
            Publish("1.0.0", since: null, "--url", "http://localhost/");
        var before = File.Exists(InfoFile) ? File.ReadAllText(InfoFile) : null;

        Assert.Equal(1, Run([.. Named(options).Split(' '), "--output", Engine.Folder["server"]]));
        // The whole error output is compared, so a second line, or an error from the publishing
        // above, would fail the test.
        Assert.Equal([$"content build: error: {Named(error)}"], errors.ToString().TrimEnd().Split(Environment.NewLine));
        // Null on both sides means that the refused command didn't create the list either.
        Assert.Equal(before, File.Exists(InfoFile) ? File.ReadAllText(InfoFile) : null);
    }

    [Fact]
    public void ItsUsageShowsTheCommandThatRunsIt()
    {
        var tool = Path.Join(AppContext.BaseDirectory, "Vendrask.ContentBuild.dll");

        // Runs the built tool as a process of its own, since the usage line depends on how the
        // program is started and must show the command from the sources.
        var help = ChildProcess.Run([BuiltClient.Dotnet, tool, "publish", "-h"]);

        Assert.Contains("\n  dotnet run --project src/contentbuild -- publish [options]\n", help);
    }

    /// <summary>Puts each name in braces in place of the path of that name in the engine's folder.</summary>
    private string Named(string text) => Regex.Replace(text, @"\{(.+?)\}", name => Engine.Folder[name.Groups[1].Value]);

    /// <summary>
    /// Changes the version in the content folder for good and keeps every other file, so a release
    /// holds all edits made before it.
    /// </summary>
    private void Release(string version)
    {
        Content.Write("pack/resoruce_config.txt", version);
        Build().WritePackage(Engine.Folder[version]);
    }

    /// <summary>
    /// Without an earlier version the --since option is left out altogether, as for the first
    /// publishing into a new folder.
    /// </summary>
    private int Publish(string version, string? since, params string[] more)
    {
        string[] earlier = since is null ? [] : ["--since", Engine.Folder[since]];
        return Run(["--package", Engine.Folder[version], "--output", Engine.Folder["server"], .. earlier, .. more]);
    }

    /// <summary>
    /// Normal output is dropped. Errors of all calls in a test add up in one writer, so a check for
    /// a part of the text may also meet earlier messages.
    /// </summary>
    private int Run(string[] arguments) =>
        new PublishCommand().Parse(arguments).Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = errors });
}
