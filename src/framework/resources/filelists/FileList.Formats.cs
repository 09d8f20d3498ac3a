using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace BF;

// Reading starts from an empty list and closes its stream. The first damaged entry is logged and ends it; those before stay.
public partial class FileList
{
    /// <summary>
    /// Whether the last reading stopped at a damaged entry, or at a line that something follows, so that the list holds only
    /// what came before it. A step that takes a list for the whole set of files must not act on one that was cut short.
    /// </summary>
    internal bool IsCutShort { get; private set; }

    public void Init(string file)
    {
        var exists = FileSys.Exists(file);
        Log.Warning("FileList Init " + file + (exists ? " find!" : " not find!"));
        Init(exists ? File.OpenRead(file) : Stream.Null);
    }

    /// <summary>Reads the text form: a line for each file, with three or five fields between tabs.</summary>
    public void Init(Stream stream) => Read(stream, ReadLines);

    public void InitCompress(string file)
    {
        if (FileSys.ReadFile(file) is { } stream)
        {
            InitCompress(stream);
            return;
        }

        Log.Debug("FileList InitCompress " + file + " not find!");
        fileToCrc32.Clear();
        IsCutShort = false;
    }

    /// <summary>Reads the binary form, which is a gzip stream.</summary>
    public void InitCompress(Stream stream) => Read(stream, ReadRecords);

    /// <summary>The text form, with three fields to a line.</summary>
    public string SaveToText() => SaveToText(withCompressed: false);

    /// <summary>The text form; a server's list also describes the gzip forms.</summary>
    public string SaveToText(bool withCompressed)
    {
        var text = new StringBuilder();
        foreach (var (name, info) in fileToCrc32)
        {
            text.Append(CultureInfo.InvariantCulture, $"{name}\t{info.size}\t{info.crc32}");
            if (withCompressed && info.compress)
                text.Append(CultureInfo.InvariantCulture, $"\t{info.compressSize}\t{info.compressCrc32}");
            text.Append('\n');
        }

        return text.ToString();
    }

    /// <summary>Writes the binary form and leaves the stream open.</summary>
    public void SaveCompressed(Stream stream)
    {
        var compressor = new GZipStream(stream, CompressionLevel.Optimal, leaveOpen: true);
        using var writer = new BinaryWriter(new BufferedStream(compressor));
        writer.Write7BitEncodedInt(fileToCrc32.Count);
        foreach (var (name, info) in fileToCrc32)
        {
            writer.Write(name);
            WriteForm(info.size, info.crc32);
            writer.Write(info.compress);
            if (info.compress)
                WriteForm(info.compressSize, info.compressCrc32);
        }

        void WriteForm(int size, uint crc32)
        {
            writer.Write7BitEncodedInt(size);
            writer.Write(crc32);
        }
    }

    private void Read(Stream stream, Action<Stream> readEntries)
    {
        fileToCrc32.Clear();
        IsCutShort = false;
        try
        {
            using (stream)
                readEntries(stream);
        }
        catch (Exception error)
        {
            IsCutShort = true;
            Log.Exception(error);
        }
    }

    private void ReadLines(Stream stream)
    {
        using var reader = new StreamReader(stream);
        Span<Range> fields = stackalloc Range[6];
        while (reader.ReadLine() is { } line)
        {
            // The empty line ends the reading; when nothing follows it, the list lacks no entry.
            if (line.Length == 0 && reader.Peek() < 0)
            {
                Log.Exception(new FormatException("A file list ends at an empty line."));
                return;
            }

            var text = line.AsSpan();
            var info = fields[..text.Split(fields, '\t')] switch
            {
                [_, var size, var crc] => new Info(Size(text[size]), Crc(text[crc]), 0, 0),
                [_, var size, var crc, var packedSize, var packedCrc, ..] =>
                    new Info(Size(text[size]), Crc(text[crc]), Size(text[packedSize]), Crc(text[packedCrc])),
                _ => throw new FormatException("A line of a file list needs three or five fields."),
            };
            AddRead(line[fields[0]], info);
        }

        static int Size(ReadOnlySpan<char> digits) => int.Parse(digits, CultureInfo.InvariantCulture);
        static uint Crc(ReadOnlySpan<char> digits) => uint.Parse(digits, CultureInfo.InvariantCulture);
    }

    /// <summary>Adds an entry that was read, failing with no more than a short form of a repeated name.</summary>
    private void AddRead(string name, Info info)
    {
        if (!fileToCrc32.TryAdd(name, info))
            throw new FormatException($"\"{ListedNames.Short(name)}\" is listed twice.");
    }

    private void ReadRecords(Stream stream)
    {
        using var reader = new BinaryReader(new GZipStream(stream, CompressionMode.Decompress));
        for (var left = BinaryWRExtensions.Read7BitEncodedInt(reader); left > 0; left--)
        {
            var name = reader.ReadString();
            var (size, crc32) = ReadForm();
            var (compressSize, compressCrc32) = reader.ReadBoolean() ? ReadForm() : default;
            AddRead(name, new Info(size, crc32, compressSize, compressCrc32));
        }

        (int, uint) ReadForm() => (BinaryWRExtensions.Read7BitEncodedInt(reader), reader.ReadUInt32());
    }
}
