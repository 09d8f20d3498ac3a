/*
 * Publishes small made-up client folders with the command and checks the result on disk. Publish
 * joins the test's folders into a command line and returns the exit code, while error text gathers
 * in a writer shared by the calls of one test. A refused build must leave version.txt, the pointer
 * to the current build, as it was.
 */
using System.CommandLine;

namespace Vendrask.ContentBuild.Tests;

public sealed class PublishClientTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly StringWriter errors = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("1.0", "Client.exe", "already published")]
    [InlineData("..", "Client.exe", "can't name a build")]
    [InlineData("beta/2", "Client.exe", "can't name a build")]
    [InlineData("1.1", "Client.dll", "holds no client")]
    [InlineData("1.1", "Version.txt", "can't install")]
    public void WhatNoLauncherCouldInstallIsRefusedAndThePointerStays(string name, string file, string error)
    {
        folder.Write("first/Client", "");
        folder.Write("second/" + file, "");
        // This first build has to succeed: it takes the name 1.0 and writes the pointer that the
        // refused one must not move.
        Assert.Equal(0, Publish("1.0", "first"));

        Assert.Equal(1, Publish(name, "second"));

        Assert.Contains(error, errors.ToString());
        Assert.Equal("https://example.com/Build/1.0", File.ReadAllText(folder["Build/version.txt"]));
    }

    [Fact]
    public void DebuggingFilesAreLeftOut()
    {
        foreach (var name in new[] { "Client", "Client.dll", "Client.pdb", "runtimes/x/Native.so", "runtimes/x/Native.so.dbg" })
            folder.Write($"client/{name}", name);

        Assert.Equal(0, Publish("1.0", "client"));

        // Each published file ends in ".dw", which the slice cuts off. Client comes out as
        // Client.exe, and sorting is needed because the file system promises no order.
        Assert.Equal(["Client.dll", "Client.exe", "runtimes/x/Native.so"], Directory
            .EnumerateFiles(folder["Build/1.0_dw"], "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder["Build/1.0_dw"], file)[..^".dw".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal));
        Assert.DoesNotContain(".pdb", File.ReadAllText(folder["Build/1.0/filelist.txt"]));
    }

    private int Publish(string name, string client) => new PublishClientCommand()
        .Parse(["--client", folder[client], "--name", name, "--output", folder["Build"], "--url", "https://example.com/Build"])
        .Invoke(new InvocationConfiguration { Output = TextWriter.Null, Error = errors });
}
