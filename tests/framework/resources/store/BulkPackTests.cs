/*
 * Covers the bulk pack, one gzip download that delivers many store files at once. The constructor
 * publishes the files singly, Offer puts a pack on the server and announces its address in Info,
 * and Start runs the client. What the pack can't deliver must then come file by file, which shows
 * in Requested. A marker file records that the pack has been dealt with.
 */
using BF;
using Vendrask.ContentBuild;

namespace Vendrask.Framework.Tests.Resources.Store;

public sealed class BulkPackTests : MicroendTest
{
    private const string Config = "resoruce_config.txt";

    public BulkPackTests() => Publish("AB/a=first", "Data/b=second", "Data/c=third");

    private static string Marker => ResourcesPath.LocalBasePath + "MicroendPack_InitWXDataPack";

    [Theory]
    [InlineData("wx_count", "0")]
    [InlineData("wx_count", "-1")]
    [InlineData("wx_pack_file", "0")]
    public void ThePackDeliversWhatIsStillCurrentAndIsFetchedOnlyOnce(string key, string value)
    {
        Info.customValues[key] = value;
        // Only AB/a and Data/b can be used: "dropped" is not on the server's list, "../outside"
        // leaves the folder, and Data/c differs from the published text, so it is fetched singly.
        var pack = Offer(PackOf("AB/a=first", "AB/dropped=x", "../outside=x", "Data/b=second", "Data/c=older"));

        Start();

        // With wx_pack_file at 0 the pack's files still arrive, but the pack doesn't pass through
        // HttpFactory.downfile, where Requested is filled.
        Assert.Equal(key == "wx_pack_file" ? ["Data/c"] : [pack, "Data/c"], Requested);
        Assert.Equal(("first", "second", "third"), (Read("AB/a"), Read("Data/b"), Read("Data/c")));
        Assert.Equal(["AB/a", "Data/b", Config], SavedList);
        Assert.Equal("1", File.ReadAllText(Marker));
        Assert.Equal([Local + "AB/a"], Directory.GetFiles(Local + "AB"));
        Assert.False(File.Exists(Local + "../outside"));
        Assert.Empty(TemporaryFiles);

        // With the pack gone from the server, a second request for it would fail; the marker keeps
        // the client from asking.
        File.Delete(Server.Files[pack]);
        Start();
        Assert.Empty(Requested);
        Assert.Empty(Logs.Failures);
    }

    [Fact]
    public void AnEntryThatIsNotWhatItClaimsIsLeftToTheServer()
    {
        // Raising one byte turns "second" into "tecond", which keeps the length, so only the
        // content gives it away. Just this entry is fetched again.
        var pack = Offer(Tampered(bytes => bytes[bytes.AsSpan().IndexOf("second"u8)]++));

        Start();

        Assert.Equal([pack, "Data/b"], Requested);
        Assert.Equal(("first", "second", "third"), (Read("AB/a"), Read("Data/b"), Read("Data/c")));
        Assert.Equal(2, Directory.GetFiles(Local + "Data").Length);
    }

    [Theory]
    [InlineData("malformed address")]
    [InlineData("missing")]
    [InlineData("no gzip")]
    [InlineData("cut short")]
    [InlineData("larger than announced")]
    [InlineData("giant entry")]
    [InlineData("negative count")]
    public void APackThatFailsLeavesNoMarkerAndTheStartGoesOnFileByFile(string trouble)
    {
        var sound = PackOf("Data/b=second", "Data/c=third");
        // Offer names the pack after the bytes it gets here, so the changes below, made to the
        // file or the address afterwards, no longer agree with that name.
        var file = Server.Files[Offer(trouble switch
        {
            "no gzip" => "<html>"u8.ToArray(),
            "cut short" => sound[..(sound.Length / 2)],
            "giant entry" => GZipStreamHelper.GetCompressBytes([1, 1, (byte)'x', 0xFF, 0xFF, 0xFF, 0xFF, 7, 0, 0, 0, 0]),
            "negative count" => GZipStreamHelper.GetCompressBytes([0xFF, 0xFF, 0xFF, 0xFF, 0x0F]),
            _ => sound,
        })];
        if (trouble == "malformed address")
            Info.wx_data_pack_url = Server.Url + "pack_12s.gz";
        if (trouble == "missing")
            File.Delete(file);
        if (trouble == "larger than announced")
            File.AppendAllBytes(file, new byte[1_000_000]);

        Start();

        Assert.Equal(("second", "third"), (Read("Data/b"), Read("Data/c")));
        Assert.NotEmpty(Logs.Failures);
        Assert.False(File.Exists(Marker));
        Assert.Empty(TemporaryFiles);
    }

    private static byte[] PackOf(params string[] items) => BulkPackFile.ToArray(ContentOf(items).PackItems);

    /// <summary>
    /// Changes the unpacked bytes and compresses them again, so the gzip layer stays valid and the
    /// damage reaches the check of the entries.
    /// </summary>
    private static byte[] Tampered(Action<byte[]> change)
    {
        var bytes = GZipStreamHelper.GetDecompressBytes(PackOf("AB/a=first", "Data/b=second", "Data/c=third"), new byte[256]);
        change(bytes);
        return GZipStreamHelper.GetCompressBytes(bytes);
    }

    private string Offer(byte[] pack)
    {
        var name = BulkPackFile.NameOf(pack);
        Server.Files.Write(name, pack);
        Info.wx_data_pack_url = Server.Url + name;
        return name;
    }
}
