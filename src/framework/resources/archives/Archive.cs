using Encrypt;

namespace BF;

/// <summary>
/// A pack: named items behind an enciphered header, stored plain so that each can be read in place. In its second form it
/// stands for a pack that the package holds as a folder of separate files.
/// </summary>
public partial class Archive
{
    public static readonly string archive_item_file = "filelist.txt";

    /// <summary>The header's size and its item count.</summary>
    private const int PreambleSize = 8;

    /// <summary>An empty name, an offset and a size of one byte.</summary>
    private const int SmallestRecord = 6;

    private FileStream? baseStream;
    private int data_position;

    /// <summary>Opens the archive that starts at an offset of a file. <see cref="InitDefault"/> reads it.</summary>
    public Archive(string file, int offset)
    {
        data_file = file;
        baseStream = OpenForReading(file);
        baseStream.Position = offset;
    }

    /// <summary>Makes a folder-archive of the listed files, which <paramref name="onGetFileItem"/> locates.</summary>
    public Archive(FileList filelist, Func<string, ResUnite.Res?> onGetFileItem)
    {
        this.filelist = filelist;
        this.onGetFileItem = onGetFileItem;
        if (filelist.TryGetValue(ResourceConfig.filename, out var size, out _)
            && onGetFileItem(ResourceConfig.filename) is { } place)
        {
            current_version = ResourceConfig.Read(new PartialInputStream(place.pag, place.offset, size)).version;
        }
    }

    /// <summary>The file that holds the archive; for one read in place, the package.</summary>
    public string data_file { get; set; } = "";

    /// <summary>Where in that file the items' data starts.</summary>
    public int data_offset => data_position;

    /// <summary>The resource version; null when the archive has none or is damaged.</summary>
    public Version? current_version { get; set; }

    /// <summary>The items in header order; null until the header is read, and when it can't be.</summary>
    public FileItem[]? fileItems { get; set; }

    /// <summary>Set only in a folder-archive, like <see cref="onGetFileItem"/>.</summary>
    public FileList? filelist { get; }

    public Func<string, ResUnite.Res?>? onGetFileItem { get; }

    /// <summary>Reads the items and the version. A damaged archive is logged and left with neither.</summary>
    public void InitDefault()
    {
        try
        {
            List<FileItem> items = [];
            ReadInfo(items.Add);
            fileItems = [.. items];
            var versionFile = Find(ResourceConfig.filename)?.GetStream(this);
            current_version = versionFile is null ? null : ResourceConfig.Read(versionFile).version;
        }
        catch (Exception error)
        {
            fileItems = null;
            current_version = null;
            Log.Error("file:{0} {1} init error!", data_file, data_position);
            Log.Exception(error);
        }
    }

    /// <summary>Reads the header, reporting the item count and then each item.</summary>
    /// <exception cref="InvalidDataException">The header describes more than the file holds.</exception>
    public void ReadInfo(Action<FileItem> onItem, Action<int>? onHeader = null)
    {
        var file = baseStream ?? throw new InvalidOperationException("The archive is not open.");
        var start = file.Position;
        var end = Math.Min(file.Length, int.MaxValue);

        // The window keeps the deciphering stream from reading ahead into the plain data.
        var window = new StreamOffset(file, 0, PreambleSize);
        using var reader = new BinaryReader(new TeaStream(window));
        var (headerSize, count) = (reader.ReadInt32(), reader.ReadInt32());
        Require(headerSize >= PreambleSize && start + headerSize <= end);
        Require(count >= 0 && count <= (headerSize - PreambleSize) / SmallestRecord);
        data_position = (int)start + headerSize;
        window.Reset(0, headerSize - PreambleSize);

        onHeader?.Invoke(count);
        for (var i = 0; i < count; i++)
        {
            var item = FileItem.Create(reader);
            Require(item is { offset: >= 0, size: >= 0 } && (long)data_position + item.offset + item.size <= end);
            onItem(item);
        }

        static void Require(bool fits)
        {
            if (!fits)
                throw new InvalidDataException("The archive's header doesn't fit its file.");
        }
    }

    /// <summary>The first item of that name.</summary>
    public FileItem? Find(string name) => fileItems?.FirstOrDefault(item => item.name == name);

    public void SetCurrentVersion(Version? version) => current_version = version;

    /// <summary>Closes the file and drops the items. Streams of items stay valid, since each has its own handle.</summary>
    public void Close()
    {
        baseStream?.Dispose();
        baseStream = null;
        fileItems = null;
    }

    /// <inheritdoc cref="Close"/>
    public void Release() => Close();

    /// <summary>Opens an archive and reads its header.</summary>
    internal static Archive Open(string file, int offset = 0)
    {
        var archive = new Archive(file, offset);
        archive.InitDefault();
        return archive;
    }

    /// <summary>The resource version of an archive file; null when it has none or is damaged.</summary>
    internal static Version? VersionOf(string file)
    {
        var archive = Open(file);
        archive.Close();
        return archive.current_version;
    }

    internal ResUnite.Res PlaceOf(FileItem item) => new(data_file, data_offset + item.offset, item.size);

    /// <summary>The checksums of all items but the last, when that is the item that holds them; otherwise null.</summary>
    internal uint[]? ReadChecksums(FileItem[] items)
    {
        if (items is not [.., { name: Crc32ItemName } last] || last.size != (items.Length - 1) * sizeof(uint))
            return null;

        using var reader = new BinaryReader(last.GetStream(this));
        return [.. items.Skip(1).Select(_ => reader.ReadUInt32())];
    }

    /// <summary>The list that an archive without checksums may carry instead.</summary>
    internal FileList? ReadFileList()
    {
        if (Find(archive_item_file) is not { } item)
            return null;

        var list = new FileList();
        list.Init(item.GetStream(this));
        return list;
    }

    /// <summary>Sharing deletion lets a merge move a new pack over one that is still being read.</summary>
    private static FileStream OpenForReading(string file) =>
        new(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, bufferSize: 512);
}
