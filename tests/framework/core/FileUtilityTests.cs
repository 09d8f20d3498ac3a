/*
 * Exercises stream copying, whole-file saves and reads, scratch paths, tree copies and deletion.
 * The disk tests lay out a small tree, make the call, then compare the files left behind or the
 * log, because several calls report a failure there instead of throwing. Touch makes empty files,
 * and FilesBelow lists relative paths with forward slashes in ordinal order, so expectations don't
 * depend on the platform.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class FileUtilityTests : FrameworkTest
{
    [Fact]
    public void CopyingGivesTheSizeAndChecksum()
    {
        var (input, output) = (new MemoryStream("123456789"u8.ToArray()), new MemoryStream());

        // The 4-byte buffer splits 9 bytes into several reads, so size and checksum must carry
        // over between rounds.
        Assert.True(Utility.CopyStream(input, output, new byte[4], out var size, out var crc));

        Assert.Equal((9, 0xCBF43926), (size, crc));
        Assert.Equal("123456789"u8, output.ToArray());
    }

    [Theory]
    [InlineData(0, 9)]
    [InlineData(4, 6)]
    public void ACopyWithoutBufferOrRoomFails(int bufferLength, int room)
    {
        // An output over a fixed array cannot grow: with room for 6, one chunk of 4 fits and the
        // next does not. Size and checksum must still come back as zero.
        var (input, output) = (new MemoryStream(new byte[9]), new MemoryStream(new byte[room]));

        Assert.False(Utility.CopyStream(input, output, new byte[bufferLength], out var size, out var crc));

        Assert.Equal((0, 0u), (size, crc));
        Assert.Single(Logs.Exceptions);
    }

    [Fact]
    public void AFailedSaveLeavesTheOldFileAndNothingElse()
    {
        var file = Folder["new/save.bin"];
        Utility.SaveToFile(file, "first");
        // Shorter than "first", so a save that did not truncate would leave a tail behind.
        Utility.SaveToFile(file, writer => writer.Write("old"u8));

        Utility.SaveToFile(file, writer =>
        {
            writer.Write("half");
            throw new InvalidDataException();
        });

        Assert.Equal("old"u8, File.ReadAllBytes(file));
        Assert.Equal([file], Directory.GetFiles(Folder["new"]));
        Assert.Equal([file + " Writer Error!"], Logs.Errors);
    }

    [Fact]
    public void AFileThatCannotBeCreatedIsRaisedToWritersAndLoggedForBytes()
    {
        // A folder already holds the target name, so no file can be created there. The writer form
        // throws and the byte form logs, hence a single entry.
        var taken = Directory.CreateDirectory(Folder["new/taken"]).FullName;

        Assert.ThrowsAny<SystemException>(() => Utility.SaveToFile(taken, writer => writer.Write(1)));
        Utility.SaveToFile(taken, new byte[1]);

        Assert.Equal([taken + " Writer Error!"], Logs.Errors);
        Assert.Empty(Directory.GetFiles(Folder["new"]));
    }

    [Fact]
    public void ReadingNeedsNoWriteAccessAndLogsOnlyRealFailures()
    {
        Utility.ReadByFile(Folder.Write("a", "x"), null, reader => Assert.False(reader.BaseStream.CanWrite));
        // A callback returning null ends the read quietly, while the missing path below, without a
        // callback, is logged.
        Utility.ReadByFile("absent", _ => null, _ => Assert.Fail());
        Utility.ReadByFile(Folder["missing"], null, _ => { });

        Assert.Equal([Folder["missing"] + " ReadByFile Error!"], Logs.Errors);
    }

    [Fact]
    public void UpdateFilesStayInTheScratchFolder()
    {
        var scratch = Application.CacheFolder + "/UpdateTemp";

        Assert.Equal(scratch, Utility.GetUpdateTempPath(""));
        Assert.Equal(scratch + "/v2/a.zip", Utility.GetUpdateTempPath("v2/a.zip"));
        Assert.Throws<ArgumentException>(() => Utility.GetUpdateTempPath("../a.zip"));
    }

    [Fact]
    public void CopyingATreeSkipsRedirectsAndOutlivesFailures()
    {
        // The folder to/blocked stands where the file from/blocked should go; that copy fails and
        // the others must still arrive.
        Array.ForEach(["from/blocked", "from/skipped/a", "from/sub/moved", "from/sub/kept", "to/blocked/x"], Touch);

        Utility.CopyFolder(Folder["from"], Folder["to/"], (ref path) =>
        {
            path = path.Replace("sub/moved", "new/moved", StringComparison.Ordinal);
            return !path.Contains("skipped", StringComparison.Ordinal);
        });

        Assert.Equal(["blocked/x", "new/moved", "sub/kept"], FilesBelow("to"));
        Assert.False(Directory.Exists(Folder["to/skipped"]));
        // This overload, whose callback cannot redirect, passes the failure on to the caller.
        Assert.ThrowsAny<SystemException>(() => Utility.CopyFolder(Folder["from"], Folder["to"], path => true));
    }

    [Fact]
    public void DeletingNeverGoesThroughALink()
    {
        // The list holds link/precious as an ordinary path while tree/link is a symbolic link to
        // outside, so a removal that followed the link would delete outside/precious.
        Array.ForEach(["outside/precious", "list/link/precious", "list/sub/a", "list/sub/spared"], Touch);
        Array.ForEach(["tree/sub/a", "tree/sub/b", "tree/sub/spared", "tree.meta"], Touch);
        Directory.CreateSymbolicLink(Folder["tree/link"], Folder["outside"]);

        Utility.RemoveFile(Folder["list"], Folder["tree"], name => name != "spared");
        // Here b stays because it is not listed, spared because the filter refuses it.
        Assert.Equal(["b", "spared"], FilesBelow("tree/sub"));

        Utility.DeleteFolder(Folder["tree/"]);
        Assert.False(Path.Exists(Folder["tree"]) || Path.Exists(Folder["tree.meta"]));
        Assert.Equal(["precious"], FilesBelow("outside"));
    }

    [Fact]
    public void MissingFilesAreQuietButAnOversizedOneIsAnError()
    {
        var file = Folder["gone/file"];
        FileSys.Delete(file);
        FileSys.DeleteDirectory(Folder["gone"], recursive: true);
        Assert.Null(FileSys.ReadFile(file));
        Assert.Equal((false, 0), (FileSys.GetFileSize(file, out var size), size));

        using var sparse = File.Create(Folder["huge"]);
        // This is 2147483648 bytes, one more than int.MaxValue.
        sparse.SetLength(1L << 31);
        Assert.Throws<IOException>(() => FileSys.GetFileSize(Folder["huge"], out _));
    }

    private void Touch(string name) => Folder.Write(name, "");

    private IEnumerable<string> FilesBelow(string folder) =>
        Directory.GetFiles(Folder[folder], "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(Folder[folder], file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
}
