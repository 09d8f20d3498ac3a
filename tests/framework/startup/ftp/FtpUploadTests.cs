using BF;

namespace Vendrask.Framework.Tests.Startup.Ftp;

public sealed class FtpUploadTests : FrameworkTest
{
    [Fact]
    public void AFolderIsMadeOnceAndTakesFilesByteForByte()
    {
        using var server = new FtpServer();
        byte[] content = [.. Enumerable.Range(0, 10_000).Select(i => (byte)i)];
        var folder = Account(server.Url + "logs");
        folder.MakeDir();
        Assert.Equal(server.Url + "logs", folder.ftpURL);
        Assert.Empty(folder.GetFileList()!);
        Logs.Clear();
        folder.MakeDir();
        Assert.Equal(server.Url + "logs/", folder.ftpURL);

        Account(server.Url + "logs/crash.bin/").Upload(Folder.Write("crash", content));
        Account(server.Url + "logs/空 的.txt").Upload(Folder.Write("empty", ""));

        Assert.Empty(Logs.Failures);
        Assert.Equal(["crash.bin", "空 的.txt"], folder.GetFileList()!.Order(StringComparer.Ordinal));
        Assert.Equal(content, File.ReadAllBytes(server.Files["logs/crash.bin"]));
    }

    [Fact]
    public void TheRunningLogCanBeUploaded()
    {
        using var server = new FtpServer();
        var log = LoggerCreate.FullPath;
        LoggerCreate.Init();
        Log.Debug("so far so good");
        Wait.Until(() => File.Exists(log) && File.ReadAllText(log).Contains("so far so good"), () => "Nothing was logged.");

        Account(server.Url + "game.log").Upload(log);

        Assert.Contains("so far so good", File.ReadAllText(server.Files["game.log"]));
    }

    [Fact]
    public void FailuresAreLoggedWithoutThePassword()
    {
        using var server = new FtpServer();
        var url = server.Url.Replace("//", $"//{FtpServer.User}:{FtpServer.Password}@");
        var file = Folder.Write("note", "note");

        Account(url + "note").Upload(Folder["missing"]);
        Account(url + "no/such/folder").Upload(file);
        Account(url + "no/such/folder").MakeDir();
        Account(url.Replace("127.0.0.1", "[bad") + "note").Upload(file);
        Account(url.Replace("ftp:", "http:") + "note").Upload(file);
        Assert.Null(Account(url + "gone").GetFileList());

        Assert.Equal(["does not exists fileName:" + Folder["missing"]], Logs.Errors);
        Assert.Equal(6, Logs.Exceptions.Count());
        Assert.Contains(Logs.Debugs, text => text.StartsWith("url:ftp://", StringComparison.Ordinal));
        Assert.Contains(Logs.Debugs, text => text.EndsWith("/gone/", StringComparison.Ordinal));
        Assert.DoesNotContain(Logs.Texts, text => text.Contains(FtpServer.Password));
        Assert.Empty(Directory.GetFileSystemEntries(server.Files.Path));
    }

    [Fact]
    public void AFileThatCannotBeOpenedIsReadFromACopyThatHarmsNoOtherAndIsDeleted()
    {
        var log = Folder.Write("logs/Logger.log", "held");
        var taken = Folder.Write("logs/Logger__copy__.log", "another");

        // On Linux, a lock that stops the opening stops the copy too.
        using var content = new StreamReader(FtpUpload.GetFilesStream(log, open: _ => throw new IOException("In use.")));

        Assert.Equal(("held", "another"), (content.ReadToEnd(), File.ReadAllText(taken)));
        Assert.Equal([log, taken], Directory.GetFiles(Folder["logs"]).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("a.b/Logger.1.log", "a.b/Logger.1__copy__.log")]
    [InlineData("a.b/Logger", "a.b/Logger__copy__")]
    public void ACopyStaysInItsFilesFolder(string file, string copy) => Assert.Equal(copy, FtpUpload.GetCopyFile(file));

    private static FtpUpload Account(string url) => new(url, FtpServer.User, FtpServer.Password);
}
