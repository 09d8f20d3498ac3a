/*
 * Tests downloads to a file and to memory through HttpFactory.Down. Nginx answers the tests of
 * resuming, passwords and missing files, while scripted servers send exact, often faulty, answers
 * that a real server would not give on demand. Finish steps the engine until a download is done,
 * after which the tests compare its error, its checksum and the bytes it left. The timeout test
 * steps the engine itself, because there the passing of time is what counts.
 */
using BF;
using Codec.Checksums;

namespace Vendrask.Framework.Tests.Resources.Downloads;

public sealed class DownloadTests : FrameworkTest
{
    /// <summary>
    /// The bytes vary with their position, so a part resumed at the wrong offset would not match.
    /// </summary>
    private static readonly byte[] Content = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * 31 >> 3))];

    private string Target => Folder["downloads/file"];

    /// <summary>
    /// An empty file is asked for whole, 1,000 held bytes ask for the rest from offset 1000, and a
    /// complete file draws a 416 that must still count as success.
    /// </summary>
    [Theory]
    [InlineData(0, 200, null)]
    [InlineData(1000, 206, "bytes=1000-")]
    [InlineData(300_000, 416, "bytes=300000-")]
    public void AFileGoesOnFromWhatItHolds(int held, int status, string? range)
    {
        using var server = new Nginx();
        server.Files.Write("file", Content);
        Folder.Write("downloads/file", Content.AsSpan(0, held));

        var download = Finish(HttpFactory.Down(server.Url + "file", Target, 0, openCrc32: true));

        Assert.Equal((null, Content.Length, CRC32.Of(Content)), (download.error, download.size, download.crc32));
        Assert.Equal(Content, File.ReadAllBytes(Target));
        // The server may log the request only after the download has finished.
        Wait.Until(() => server.Requests.Count > 0, () => "The request was never logged.");
        Assert.Equal((status, range), (server.Requests[0].Status, server.Requests[0].Range));
    }

    [Fact]
    public void ADownloadToMemoryGivesItsBytesAndAFailedOneLeavesNeitherFileNorPassword()
    {
        using var server = new Nginx();
        server.Files.Write("file", Content);
        // The credentials go into the address so that the last assertion can search the logs for
        // them.
        var url = server.Url.Replace("//", "//me:secret@");

        var found = Finish(HttpFactory.Down(url + "file", 0, openCrc32: true));
        var missing = Finish(HttpFactory.Down(url + "missing", Target, 0, openCrc32: true));

        Assert.Equal(Content, found.bytes);
        Assert.Equal(CRC32.Of(Content), found.crc32);
        Assert.Contains("404", missing.error);
        Assert.False(File.Exists(Target));
        Assert.DoesNotContain(Logs.Texts, text => text.Contains("secret"));
    }

    /// <summary>
    /// The file already holds the four bytes "part". A 200 replaces them, even with an empty body,
    /// and a 206 is appended only if its range starts at 4. The third body stops after 3 of 6
    /// bytes: what arrived is kept, but the download fails.
    /// </summary>
    [Theory]
    [InlineData("200 OK\r\nContent-Length: 5\r\n\r\nwhole", true, "whole")]
    [InlineData("200 OK\r\nContent-Length: 0\r\n\r\n", true, "")]
    [InlineData("206 Partial\r\nContent-Range: bytes 4-9/10\r\nContent-Length: 6\r\n\r\ncut", false, "partcut")]
    [InlineData("206 Partial\r\nContent-Range: bytes 0-4/5\r\nContent-Length: 5\r\n\r\nwrong", false, "part")]
    [InlineData("500 Broken\r\nContent-Length: 5\r\n\r\nsorry", false, "part")]
    [InlineData("204 No Content\r\n\r\n", false, "part")]
    public void OnlyTheRightBodyReachesAPartialFile(string answer, bool succeeds, string expected)
    {
        using var server = new ScriptedServer("HTTP/1.1 " + answer);
        Folder.Write("downloads/file", "part");

        var download = Finish(HttpFactory.Down(server.Url, Target, 0, openCrc32: true));

        Assert.Equal((succeeds, expected), (download.error is null, File.ReadAllText(Target)));
        // The checksum covers the whole file, including bytes held from before, and is right after
        // a failure too.
        Assert.Equal(CRC32.Of(File.ReadAllBytes(Target)), download.crc32);
    }

    /// <summary>
    /// The listed size is that of the complete file: 4 held bytes and a part of 6 make 10, while a
    /// 200 must bring all 10 itself.
    /// </summary>
    [Theory]
    [InlineData(true, "", "200 OK", 300_000, 30_000, false)]
    [InlineData(true, "part", "206 Partial\r\nContent-Range: bytes 4-9/10", 6, 10, true)]
    [InlineData(true, "part", "200 OK", 10, 10, true)]
    [InlineData(false, "", "200 OK", 300_000, 30_000, false)]
    [InlineData(false, "", "200 OK", 10, 10, true)]
    public void ABodyLongerThanListedFailsBeforeItsExcessIsKept(
        bool toFile, string held, string status, int length, int listed, bool succeeds)
    {
        using var server = new ScriptedServer($"HTTP/1.1 {status}\r\nContent-Length: {length}\r\n\r\n{new string('x', length)}");
        if (held.Length > 0)
            Folder.Write("downloads/file", held);

        var download = Finish(toFile
            ? HttpFactory.Down(server.Url, Target, 0, openCrc32: true, size: listed)
            : HttpFactory.Down(server.Url, 0, openCrc32: true, size: listed));

        // A missing file or a null result counts as zero bytes kept.
        var kept = toFile ? (File.Exists(Target) ? new FileInfo(Target).Length : 0) : download.bytes?.Length ?? 0;
        // The second comparison also forbids a failed download to leave exactly the listed number
        // of bytes, which could pass for a complete file.
        Assert.Equal((succeeds, succeeds), (download.error is null, kept == listed));
        Assert.InRange(kept, 0, listed);
    }

    [Fact]
    public void ADownloadToMemoryWithNoListedSizeFailsFarShortOfAFlood()
    {
        // 128 << 20 is 134,217,728, sixteen times the limit named in the message.
        using var server = new FloodServer(128 << 20);

        var download = Finish(HttpFactory.Down(server.Url, 0, openCrc32: false));

        Assert.Equal("The body is longer than the 8388608 bytes allowed.", download.error);
        Assert.Null(download.bytes);
    }

    /// <summary>
    /// Five seconds hold while no answer has come, a timeout of 0 means ten, and once part of the
    /// body has arrived the limit is ten despite the 5.
    /// </summary>
    [Theory]
    [InlineData("", 5, 5)]
    [InlineData("", 0, 10)]
    [InlineData("HTTP/1.1 200 OK\r\nContent-Length: 9\r\n\r\nsome", 5, 10)]
    public void ASilentServerTimesOut(string answer, int timeout, int seconds)
    {
        using var server = new ScriptedServer(answer, stall: true);
        var download = HttpFactory.Down(server.Url, Target, timeout, openCrc32: false);
        // Waits for the four bytes of "some" without letting engine time pass, so that the limit
        // is measured from their arrival.
        Engine.RunUntil(() => download.isDone || answer == "" || download.bytesDownloaded == 4, secondsEach: 0);

        // Stops 0.1 seconds short of the limit; the next step of 0.2 crosses it.
        Engine.Step(secondsEach: seconds - 0.1);
        Assert.False(download.isDone);
        Engine.Step(secondsEach: 0.2);

        Assert.Equal((true, "timeout"), (download.isDone, download.error));
    }

    [Fact]
    public void ARedirectLoopSaysThatThereWereTooManyRedirects()
    {
        using var server = new ScriptedServer("HTTP/1.1 302 Found\r\nLocation: /again\r\nContent-Length: 0\r\n\r\n");

        var download = Finish(HttpFactory.Down(server.Url, 0, openCrc32: false));

        Assert.Equal("HTTP/1.1 302 Found, after 50 redirects: too many to follow.", download.error);
    }

    [Fact]
    public void OnlyWebAddressesAreDownloaded()
    {
        // The file exists, so the error comes from the kind of address, and it must be there
        // without any engine step.
        var download = HttpFactory.Down("file://" + Folder.Write("local", "text"), 0, openCrc32: false);

        Assert.True(download is { isDone: true, error: not null, bytes: null });
    }

    private IHttpDown Finish(IHttpDown download)
    {
        // Steps of zero seconds keep engine time from running into a timeout, however many are
        // needed.
        Engine.RunUntil(() => download.isDone, secondsEach: 0);
        return download;
    }
}
