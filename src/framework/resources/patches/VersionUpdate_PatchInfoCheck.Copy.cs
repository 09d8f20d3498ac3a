using System.Collections;
using Codec.Checksums;

namespace BF;

public static partial class VersionUpdate_PatchInfoCheck
{
    /// <summary>Copies and flushes one buffer to a step. A failure calls <paramref name="onError"/> and is then raised.</summary>
    public static IEnumerator CopyStream(Stream source, Stream destination, byte[] buffer, CRC32? crc, Action? onError)
    {
        while (CopyChunk(source, destination, buffer, crc, onError))
            yield return null;
    }

    /// <inheritdoc cref="CopyStream(Stream, Stream, byte[], CRC32?, Action?)"/>
    public static IEnumerator CopyStream(Stream source, Stream destination, byte[] buffer, Action? onError) =>
        CopyStream(source, destination, buffer, null, onError);

    /// <inheritdoc cref="CopyStream(Stream, Stream, byte[], CRC32?, Action?)"/>
    public static IEnumerator CopyStream(Stream source, BinaryWriter destination, byte[] buffer, Action? onError) =>
        CopyStream(source, destination.BaseStream, buffer, null, onError);

    /// <summary>Removes the entries that <paramref name="predicate"/> accepts and returns their number.</summary>
    public static int RemoveByKey<Key, Value>(IDictionary<Key, Value> map, Func<Key, Value, bool> predicate)
    {
        var keys = map.Where(entry => predicate(entry.Key, entry.Value)).Select(entry => entry.Key).ToList();
        foreach (var key in keys)
            map.Remove(key);
        return keys.Count;
    }

    private static bool CopyChunk(Stream source, Stream destination, byte[] buffer, CRC32? crc, Action? onError)
    {
        try
        {
            var read = source.Read(buffer, 0, buffer.Length);
            if (read <= 0)
                return false;

            destination.Write(buffer, 0, read);
            crc?.Update(buffer, 0, read);
            destination.Flush();
            return true;
        }
        catch
        {
            onError?.Invoke();
            throw;
        }
    }
}
