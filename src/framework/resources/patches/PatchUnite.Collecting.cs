namespace BF;

public partial class PatchUnite
{
    /// <summary>Opens a patch's archive, keeps it in the patch and collects its items.</summary>
    public void GetStreams(Patch patch, IDictionary<string, Entry> entries) => Init(patch.Open(), entries);

    /// <summary>Collects the items whose names are still free. Only those without a listed checksum are read.</summary>
    public void Init(Archive archive, IDictionary<string, Entry> entries)
    {
        var items = archive.fileItems ?? [];
        var checksums = archive.ReadChecksums(items);
        if (items is [.. var others, { name: Archive.Crc32ItemName }])
            items = others;

        var list = checksums is null ? archive.ReadFileList() : null;
        foreach (var (index, item) in items.Index())
        {
            if (entries.ContainsKey(item.name))
                continue;

            var stream = item.GetDStream(archive);
            entries.Add(item.name, new Entry(stream, checksums?[index] ?? ListedCrc32(list, item.name) ?? ComputeCrc32(stream)));
        }
    }

    /// <summary>The checksum of the rest of a stream, which is left where it stood.</summary>
    public uint StreamToCrc32(Stream stream)
    {
        var start = stream.Position;
        crc32.Reset();
        crc32.Update(stream, out _);
        stream.Seek(start, SeekOrigin.Begin);
        return crc32.uintValue;
    }

    private uint ComputeCrc32(Archive.DStream stream)
    {
        var checksum = StreamToCrc32(stream);
        stream.TryClose();
        return checksum;
    }

    private static uint? ListedCrc32(FileList? list, string name)
    {
        if (list is null)
            return null;
        if (list.TryGetValue(name, out _, out var checksum))
            return checksum;

        Log.Error(name + " not find!");
        return null;
    }

    /// <summary>The bytes that a name will have in the new pack, and their checksum.</summary>
    public readonly record struct Entry(Archive.DStream Stream, uint Crc32);

    /// <summary>A patch file that takes part in a merge.</summary>
    public class Patch(string file, string? pass)
    {
        public string file = file;

        /// <summary>The caller's own text; it has no effect.</summary>
        public string? pass = pass;

        /// <summary>Open while the merge runs.</summary>
        public Archive? archive;

        /// <summary>Opens the archive and adds the items whose names are still free.</summary>
        public void Init(IDictionary<string, Stream> streams)
        {
            var opened = Open();
            foreach (var item in opened.fileItems ?? [])
                streams.TryAdd(item.name, item.GetDStream(opened));
        }

        internal Archive Open() => archive = Archive.Open(file);
    }
}
