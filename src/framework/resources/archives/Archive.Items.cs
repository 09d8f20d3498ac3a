namespace BF;

public partial class Archive
{
    /// <summary>One record of the header.</summary>
    public class FileItem
    {
        public string name = "";

        /// <summary>Counted from the start of the archive's data.</summary>
        public int offset;

        public int size;

        public static FileItem Create(BinaryReader reader) => new()
        {
            name = reader.ReadString(),
            offset = reader.ReadInt32(),
            size = BinaryWRExtensions.Read7BitEncodedInt(reader),
        };

        public void Writer(BinaryWriter writer)
        {
            writer.Write(name);
            writer.Write(offset);
            writer.Write7BitEncodedInt(size);
        }

        public PartialInputStream GetStream(Archive archive) => new(archive.data_file, (long)archive.data_offset + offset, size);

        public DStream GetDStream(Archive archive) => new(archive.data_file, (long)archive.data_offset + offset, size);
    }

    /// <summary>What a writer makes an item of.</summary>
    public class Item(string name, Stream stream)
    {
        public string name = name;
        public Stream stream = stream;
    }
}
