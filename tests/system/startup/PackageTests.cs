/*
 * Puts a bad file, or none, where the client expects its package, then checks for exit code 1 and
 * a single line of output. The kind picks the bytes, and the {0} in the expected message becomes
 * the package's path. ZipOf builds a valid zip with foreign content, while WithOneByteChanged
 * spoils the real package. The test framework makes a new instance for each case, so no
 * installation is shared.
 */
using System.Globalization;
using System.IO.Compression;

namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>Starts from a file that can't be the package: each says so in one line and ends before any window opens.</summary>
public sealed class PackageTests : IDisposable
{
    private readonly Installation player = new();

    public void Dispose() => player.Dispose();

    [Theory]
    [InlineData("missing", "There is no package at {0}.")]
    [InlineData("not a zip", "The package {0} cannot be opened. {0} is not a zip file, or a damaged one.")]
    [InlineData("foreign", "The package {0} cannot be opened. It holds no built-in resources.")]
    [InlineData("damaged", "The package {0} cannot be opened. Its checksum is wrong.")]
    public void AFileThatIsNoPackageIsNamedWithWhatIsWrong(string kind, string expected)
    {
        if (kind != "missing")
            File.WriteAllBytes(player.PackagePath, kind switch
            {
                "not a zip" => "fake"u8.ToArray(),
                "foreign" => ZipOf("readme.txt", "another program's"u8.ToArray()),
                _ => WithOneByteChanged(File.ReadAllBytes(BuiltClient.Package), "assets/" + BuiltInResources.FileName),
            });

        var client = player.Start();

        Assert.Equal(1, client.Process.WaitForExit());
        // Comparing with a list of one also fails if the client prints anything more.
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, expected, player.PackagePath)], client.Process.Lines);
    }

    private static byte[] ZipOf(string name, byte[] content)
    {
        var zip = new MemoryStream();
        // The archive writes the zip's directory when it is disposed, so the bytes are complete
        // only after this block.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create, leaveOpen: true))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(content);
        return zip.ToArray();
    }

    /// <summary>The zip with a byte in the middle of one entry changed, and the entry's own checksum made to match.</summary>
    private static byte[] WithOneByteChanged(byte[] package, string name)
    {
        // The package is copied into an empty stream because a MemoryStream built over an array
        // can't grow, and the update may lengthen the zip.
        var zip = new MemoryStream();
        zip.Write(package);
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Update, leaveOpen: true))
        {
            var entry = archive.GetEntry(name)!;
            var content = new MemoryStream();
            // The entry's stream has to be closed before the entry can be deleted.
            using (var old = entry.Open())
                old.CopyTo(content);
            var bytes = content.ToArray();
            // Flipping all eight bits guarantees a different value, such as 0x00 to 0xFF. With 5
            // bytes, the one at index 2 changes.
            bytes[bytes.Length / 2] ^= 0xFF;
            entry.Delete();
            // Writing a new entry computes its zip checksum from the changed bytes, so unzipping
            // succeeds and the damage shows only in the client's own check. The stream is disposed
            // before the archive, as it is declared later.
            using var changed = archive.CreateEntry(name, CompressionLevel.NoCompression).Open();
            changed.Write(bytes);
        }
        return zip.ToArray();
    }
}
