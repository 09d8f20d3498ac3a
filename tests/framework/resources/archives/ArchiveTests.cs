/*
 * Packs small archives with Archive.Generate, opens them again and checks what comes back: item
 * contents, window limits, and the outcome for damaged or oversized input. The private Generate
 * returns the packed bytes, so that a test can shift or damage them before it writes them to
 * another file and opens that one.
 */
using System.Text;
using BF;

namespace Vendrask.Framework.Tests.Resources.Archives;

public sealed class ArchiveTests : FrameworkTest
{
    /// <summary>
    /// Scratch space shared by the tests here, which works because xUnit runs the tests of one
    /// class one after another.
    /// </summary>
    private static readonly byte[] Buffer = new byte[64];

    [Fact]
    public void ItemsReadBackInPlaceBehindAnEncipheredHeader()
    {
        // With a backslash counted as a slash both folder items have the same name, and the lookup
        // below expects the first to win.
        var bytes = Generate((ResourceConfig.filename, "1.2.3\nignored"), ("folder\\name", "first"), ("folder/name", "second"));
        Assert.DoesNotContain("resoruce", Encoding.Latin1.GetString(bytes));

        // Three foreign bytes in front and one behind catch any position counted from the start of
        // the file instead of from offset 3.
        var archive = Archive.Open(Folder.Write("outer", [1, 2, 3, .. bytes, 4]), offset: 3);
        using var item = new StreamReader(archive.Find("folder/name")!.GetStream(archive));
        archive.Close();

        Assert.Equal(new Version(1, 2, 3), archive.current_version);
        Assert.Equal("first", item.ReadToEnd());
    }

    [Fact]
    public void AWindowStaysWithinItsRangeAndGoesOnAfterItsHandleIsClosed()
    {
        using var window = new Archive.DStream(Folder.Write("file", [0, 1, 2, 3, 4, 5]), start: 1, length: 3);

        Assert.Equal(1, window.ReadByte());
        window.TryClose();
        // Nine bytes are asked for but two remain in the window, so the 4 behind it must not
        // appear.
        Assert.Equal([2, 3], new BinaryReader(window).ReadBytes(9));

        Assert.Equal(3, window.Seek(0, SeekOrigin.End));
        Assert.Throws<IOException>(() => window.Seek(1, SeekOrigin.End));
        Assert.Throws<InvalidOperationException>(() => window.Position = 3);
        Assert.Throws<ArgumentException>(() => window.Position = -1);
    }

    [Fact]
    public void ADamagedArchiveOpensWithoutItemsOrWithItemsThatFit()
    {
        var whole = Generate((ResourceConfig.filename, "1.0"), ("a", "some data"));

        Damage.Survives(whole, bytes =>
        {
            var archive = Archive.Open(Folder.Write("damaged", bytes));
            Assert.All(archive.fileItems ?? [], item =>
                Assert.InRange(archive.data_offset + item.offset + item.size, 0, bytes.Length));
            // A cut changes the length and must leave neither items nor version; a changed byte
            // keeps the length and may still open.
            Assert.True(bytes.Length == whole.Length || archive is { fileItems: null, current_version: null });
            archive.Close();
        });
    }

    [Fact]
    public void AnArchiveOverTheLimitFailsBeforeTheOldFileIsTouched()
    {
        var file = Folder.Write("pack.awb", "old");
        // The two windows claim 2,147,483,648 bytes together, one more than int.MaxValue, although
        // the file holds three.
        Archive.Item Gigabyte(string name) => new(name, new Archive.DStream(file, 0, 1 << 30));

        Assert.Throws<IOException>(() => Archive.Generate(file, [Gigabyte("a"), Gigabyte("b")], Buffer));
        Assert.Equal("old", File.ReadAllText(file));
    }

    private byte[] Generate(params (string Name, string Text)[] items)
    {
        var file = Folder["packs/test.awb"];
        Archive.Generate(file, [.. items.Select(item =>
            new Archive.Item(item.Name, new MemoryStream(Encoding.UTF8.GetBytes(item.Text))))], Buffer);
        return File.ReadAllBytes(file);
    }
}
