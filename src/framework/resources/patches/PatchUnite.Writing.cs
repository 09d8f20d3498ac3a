/*
 * Writes the merged pack. ItemsOf turns the collected entries into archive items, and Generate
 * runs Write, which creates the archive, copies the items in list order and encrypts the header
 * last. The caller must keep stepping the enumerator, and desc and progress change as each item
 * starts.
 */
using System.Buffers.Binary;
using System.Collections;
using System.Runtime.ExceptionServices;
using Encrypt;

namespace BF;

public partial class PatchUnite
{
    /// <summary>The content of a pack's last item.</summary>
    public static MemoryStream Crc32sToStream(uint[] crc32s)
    {
        // Four bytes each, low byte first: a checksum of 1 at index 2 becomes 1, 0, 0, 0 at offset
        // 8.
        var encoded = new byte[crc32s.Length * sizeof(uint)];
        foreach (var (index, checksum) in crc32s.Index())
            BinaryPrimitives.WriteUInt32LittleEndian(encoded.AsSpan(index * sizeof(uint)), checksum);
        return new MemoryStream(encoded);
    }

    /// <summary>
    /// Writes an archive step by step and closes the items' streams. A failure closes the file, calls
    /// <paramref name="onError"/> and is raised.
    /// </summary>
    public IEnumerator Generate(string file, List<Archive.Item> items, byte[] buffer, Action? onError) =>
        Write(file, items, buffer).Guarded(failure =>
        {
            // Runs before the rethrow, so the error text is set by the time the caller sees the
            // exception.
            onError?.Invoke();
            ExceptionDispatchInfo.Throw(failure);
        });

    /// <summary>
    /// Checksums are matched to items by index, so both passes need the same order, and the
    /// checksum item must come last, where Init looks for it.
    /// </summary>
    private static List<Archive.Item> ItemsOf(IDictionary<string, Entry> entries) =>
    [
        .. entries.Select(entry => new Archive.Item(entry.Key, entry.Value.Stream)),
        new(Archive.Crc32ItemName, Crc32sToStream([.. entries.Select(entry => entry.Value.Crc32)])),
    ];

    /// <summary>
    /// With 3, items 0, 3 and 6 yield after each buffer, while 1 and 2 are copied in one go. Zero
    /// is tested first because it can't be a divisor.
    /// </summary>
    private static bool YieldsWhileCopying(int index) => Speed == 0 ? index == 0 : index % Speed == 0;

    private IEnumerator Write(string file, List<Archive.Item> items, byte[] buffer)
    {
        using var output = Archive.Create(file, items, out var headerSize);
        var writing = Lang.To("写入数据中");
        foreach (var (index, item) in items.Index())
        {
            desc = $"{writing}, {index + 1}/{items.Count}";
            progress = (index + 1f) / items.Count;

            using var input = item.stream;
            for (var copy = VersionUpdate_PatchInfoCheck.CopyStream(input, output, buffer, null); copy.MoveNext();)
            {
                if (YieldsWhileCopying(index))
                    yield return null;
            }
        }

        // Waits for the last copy, since the copies fill the same buffer.
        Tea.EncryptStream(output, 0, headerSize, buffer);
    }
}
