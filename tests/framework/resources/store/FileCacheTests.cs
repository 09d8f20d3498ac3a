/*
 * Tests the sync that brings the client's files into line with the server's list. Have sets up a
 * file with its entry in current, Publish sets up the server, and Sync runs FileCache.Init to its
 * end and returns its reports as text. A good run names each file as local or to be had from the
 * server, then ends with "clean" or "dirty"; a failed run gives a single error. The sync edits
 * current itself, so a test can run it again to see what the first run left behind.
 */
using System.Text;
using BF;
using Codec.Checksums;

namespace Vendrask.Framework.Tests.Resources.Store;

public sealed class FileCacheTests : MicroendTest
{
    /// <summary>
    /// The client's own record of what it has downloaded; it is passed to each sync, which removes
    /// entries that no longer hold.
    /// </summary>
    private readonly FileList current = new();

    /// <summary>
    /// Leaves out the version file, so that only downloads of the list itself are counted.
    /// </summary>
    private IEnumerable<string> ListRequests =>
        Server.Requests.Select(request => request.Path).Where(path => path != "/" + FileCache.version);

    [Fact]
    public void OnlyFilesThatAgreeWithTheServersListStay()
    {
        // Only "same" agrees in record, disk and server list. "changed" has other content, "cut"
        // is shorter on disk than recorded, "lost" has a record but no file, "stray" has the right
        // content but no record, and "dropped" is no longer published.
        Publish("same=1", "changed=2", "cut=333", "lost=4", "stray=5");
        foreach (var (name, text) in new[] { ("dropped", "0"), ("same", "1"), ("changed", "x"), ("cut", "333"), ("lost", "4") })
            Have(name, text);
        File.WriteAllText(Local + "cut", "33");
        File.Delete(Local + "lost");
        File.WriteAllText(Local + "stray", "5");

        Assert.Equal(
            ["local same", "server changed", "server cut", "server lost", "server resoruce_config.txt", "server stray", "dirty"],
            Sync());
        Assert.Equal(["same"], current.fileToCrc32.Keys);
        Assert.Equal(["filelist.txt", "same", "version.txt"], Directory.GetFiles(Local).Select(Path.GetFileName).Order());
        // The first run has already removed what didn't agree, so the second finds nothing more to
        // change.
        Assert.Equal("clean", Sync()[^1]);
    }

    [Theory]
    [InlineData("/filelist.bytes")]
    [InlineData("/filelist.txt")]
    public void TheListIsFetchedAgainOnlyWhenItsCopyIsDamaged(string list)
    {
        Publish("a=1");
        if (list == "/filelist.txt")
            Server.Files.Write(FileCache.version, $"{CRC32.Of(File.ReadAllBytes(Server.Files[FileCache.filelist]))}");
        var first = Sync();
        Assert.Equal(first, Sync());
        Assert.Equal([list], ListRequests);

        // The extra line breaks the checksum of the saved copy. The reports must stay the same,
        // because the list is fetched again instead of being read from that copy.
        File.AppendAllText(Local + FileCache.filelist, "b\t1\t1\n");
        Assert.Equal(first, Sync());
        // Waits, since a request may show up in the server's record only after the sync has ended.
        Wait.Until(() => ListRequests.SequenceEqual([list, list]), () => string.Join(' ', ListRequests));
    }

    [Theory]
    [InlineData("no version", "404")]
    [InlineData("bad version", "version.txt")]
    [InlineData("bad list", "crc32 error!")]
    [InlineData("disk", "")]
    public void AFailureIsReportedOnceAndMendedByTheNextRun(string trouble, string error)
    {
        Publish("kept=1");
        Have("kept", "1");
        if (trouble == "no version")
            File.Delete(Server.Files[FileCache.version]);
        else if (trouble == "disk")
            Directory.CreateDirectory(Local + FileCache.filelist);
        else
            Server.Files.Write(trouble == "bad list" ? FileCache.filelist_zip : FileCache.version, "<html>");

        Assert.Matches($"^error .*{error}", Assert.Single(Sync()));

        // Clears the way for the "disk" case; publishing again replaces the files that the other
        // cases deleted or damaged. "kept" is then still local, so the failure has cost no
        // download.
        FileSys.DeleteDirectory(Local + FileCache.filelist, recursive: false);
        Publish("kept=1");
        Assert.Equal(["local kept", "server resoruce_config.txt", "clean"], Sync());
    }

    [Theory]
    [InlineData("a line that can't be read", false)]
    [InlineData("a name listed twice", false)]
    [InlineData("gzip data that ends early", true)]
    public void AListThatIsCutShortTouchesNothingAndIsFetchedAgainOnceMended(string damage, bool compressed)
    {
        Publish("kept=1", "later=2");
        Have("kept", "1");
        Have("later", "2");
        var text = File.ReadAllText(Server.Files[FileCache.filelist]);
        var lines = text.Split('\n').ToList();
        // The new line either repeats the first name with size 9 instead of 1, or has a size that
        // is no plain whole number.
        lines.Insert(1, damage == "a name listed twice" ? lines[0].Replace("\t1\t", "\t9\t") : "odd\t5e10\t1");
        var damaged = Encoding.UTF8.GetBytes(string.Join('\n', lines));
        if (compressed)
        {
            var records = GZipStreamHelper.GetDecompressBytes(File.ReadAllBytes(Server.Files[FileCache.filelist_zip]), new byte[64]);
            // Cuts the records three bytes into the name "later" and compresses the rest anew, so
            // the gzip data is whole and only its content ends early.
            damaged = GZipStreamHelper.GetCompressBytes(records[..(records.AsSpan().IndexOf("later"u8) + 3)]);
        }

        Server.Files.Write(compressed ? FileCache.filelist_zip : FileCache.filelist, damaged);
        // The version file carries the checksum of the damaged list, so the list passes that check
        // and has to be refused while it is being read.
        Server.Files.Write(FileCache.version, compressed ? $"1\t{CRC32.Of(damaged)}" : $"{CRC32.Of(damaged)}");

        Assert.StartsWith("error ", Assert.Single(Sync()), StringComparison.Ordinal);
        Assert.Equal(["kept", "later"], current.fileToCrc32.Keys);
        Assert.Equal(["1", "2"], [File.ReadAllText(Local + "kept"), File.ReadAllText(Local + "later")]);
        Assert.False(File.Exists(Local + FileCache.filelist));

        Publish("kept=1", "later=2");
        Assert.Equal(["local kept", "local later", "server resoruce_config.txt", "clean"], Sync());
    }

    [Theory]
    [InlineData("../outside", "../outside")]
    [InlineData("a/../../outside", "../outside")]
    [InlineData("..\\outside", "../outside")]
    [InlineData("/outside", "../outside")]
    [InlineData(FileCache.current_filelist, FileCache.current_filelist)]
    [InlineData("./Version.txt. ", FileCache.version)]
    [InlineData("FILELIST.TXT/a", FileCache.filelist)]
    public void ANameThatWouldLeaveTheFolderOrReplaceAFileKeptThereTouchesNothing(string name, string kept)
    {
        // A normal sync would drop this file, as the server doesn't list it. That it survives
        // shows the list is refused before anything is deleted.
        Have("unlisted", "1");
        Directory.CreateDirectory(Local + "a");
        // Puts a file at the place the name leads to, where a careless delete or write would hit
        // it. It is written before savedList is read, because in one case it is the saved list
        // itself.
        var precious = Folder.Write(Local + kept, "precious");
        var savedList = File.Exists(Local + FileCache.filelist) ? File.ReadAllText(Local + FileCache.filelist) : null;
        var hostile = new FileList();
        hostile.Add(name, new(1, 1, 0, 0));
        ContentBuild.StoreLists.Write(Server.Files.Path, hostile);

        Assert.StartsWith("error ", Assert.Single(Sync()), StringComparison.Ordinal);
        Assert.True(File.Exists(Local + "unlisted"));
        Assert.Equal(savedList, File.Exists(Local + FileCache.filelist) ? File.ReadAllText(Local + FileCache.filelist) : null);

        Publish();
        // The same name now stands in the client's own record while the server lists no such file.
        // The entry must go, but the file it points to must not be deleted.
        current.Add(name, new(1, 1, 0, 0));
        Assert.Equal("dirty", Sync()[^1]);
        Assert.Empty(current.fileToCrc32);
        Assert.True(File.Exists(precious));
    }

    /// <summary>The names that a list gives, in its order, and why the list is refused.</summary>
    public static TheoryData<string[], string> UnfitNames => new()
    {
        { ["a\0b"], "the name \"a?b\" holds a character that no file name may." },
        {
            ["a/" + new string('x', 256)],
            "a part of the name \"a/xxxxxxxxxxxxxxxxxxxxxx…xxxxxxxxxxxxxxxxxxxxxxxx\" "
                + "is longer than a file name can be (255 bytes)."
        },
        { ["f_a/f_b", "f_a"], "\"f_a\" is listed both as a file and as a folder." },
        { ["f_a", "f_a/f_b"], "\"f_a\" is listed both as a file and as a folder." },
    };

    /// <summary>
    /// The 256 letters are one byte over the limit, as the folder "a" counts as a part of its own.
    /// The clash between file and folder is tried in both orders, so it must be found whichever
    /// comes first. In the message a NUL shows as "?" and a long name loses its middle.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnfitNames))]
    public void ANameThatCantBeAFileHereIsRefusedWithItsReasonAndAShortForm(string[] names, string reason)
    {
        Have("kept", "1");
        var listed = new FileList();
        foreach (var name in names)
            listed.Add(name, new(1, 1, 0, 0));
        ContentBuild.StoreLists.Write(Server.Files.Path, listed);

        Assert.Equal("error The server's file list is damaged: " + reason, Assert.Single(Sync()));
        Assert.True(File.Exists(Local + "kept"));
    }

    /// <summary>
    /// Writes the file and records its true length and checksum. A test that needs a mismatch has
    /// to change the disk or the server's content apart from this.
    /// </summary>
    private void Have(string name, string text)
    {
        var bytes = File.ReadAllBytes(Folder.Write(Local + name, text));
        current.Add(name, new(bytes.Length, CRC32.Of(bytes), 0, 0));
    }

    /// <summary>Runs the sync to its end, and returns all that it reported.</summary>
    private List<string> Sync()
    {
        List<string> reports = [];
        var sync = FileCache.Init(
            current,
            Local,
            Server.Url,
            onLocalFile: (name, _) => reports.Add("local " + name),
            onServerFile: (name, _) => reports.Add("server " + name),
            onError: text => reports.Add("error " + text),
            onOk: isDirty => reports.Add(isDirty ? "dirty" : "clean")).Guarded(error => Assert.Fail($"{error}"));
        // Each check of the condition moves the sync on by one step, and it ends when MoveNext
        // returns false. An exception inside it fails the test through Guarded.
        RunUntil(() => !sync.MoveNext());
        return reports;
    }
}
