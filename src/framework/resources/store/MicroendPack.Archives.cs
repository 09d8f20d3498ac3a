using System.Diagnostics.CodeAnalysis;

namespace BF;

public partial class MicroendPack
{
    /// <summary>Reads the checksums of an archive's other items from its last one, if that holds them.</summary>
    public static bool ReadCrc32(Archive archive, Archive.FileItem[] items, [NotNullWhen(true)] out uint[]? crcs) =>
        (crcs = archive.ReadChecksums(items)) is not null;

    /// <summary>Serves each file from the newest archive that holds an identical copy of it.</summary>
    /// <param name="archives">In any order.</param>
    /// <param name="removeLocal">Also takes over the files that were downloaded, and deletes those.</param>
    public void InitByArchive(List<Archive> archives, bool removeLocal)
    {
        foreach (var archive in archives.OrderByDescending(archive => archive.current_version))
        {
            if (archive is { filelist: { } list, onGetFileItem: { } locate })
                OfferFolder(list, locate, removeLocal);
            else
                OfferItems(archive, removeLocal);
        }
    }

    /// <summary>Serves every listed name that an archive holds from there, without comparing.</summary>
    public void SetByArchive(Archive archive)
    {
        foreach (var item in archive.fileItems ?? [])
        {
            if (ResList.TryGetValue(item.name, out var entry))
                (entry.type, entry.res) = (Type.Archive, archive.PlaceOf(item));
        }
    }

    private void OfferItems(Archive archive, bool removeLocal)
    {
        var items = archive.fileItems ?? [];
        var list = ReadCrc32(archive, items, out var checksums) ? null : archive.ReadFileList();
        if (checksums is null && list is null)
        {
            Log.Warning("检测资源包" + archive.data_file + "不合法，没有包含索引文件！");
            return;
        }

        Log.Warning("检测资源包" + archive.data_file + "！");
        for (var i = 0; i < (checksums?.Length ?? items.Length); i++)
        {
            var item = items[i];
            var crc32 = checksums?[i] ?? (list is not null && list.TryGetValue(item.name, out _, out var listed) ? listed : null);
            if (crc32 is not null && FindTwin(item.name, item.size, crc32.Value, removeLocal) is { } entry)
                TakeOver(item.name, entry, archive.PlaceOf(item));
        }
    }

    private void OfferFolder(FileList list, Func<string, ResUnite.Res?> locate, bool removeLocal)
    {
        Log.Warning("检测资源目录！");
        foreach (var (name, info) in list.fileToCrc32)
        {
            if (FindTwin(name, info.size, info.crc32, removeLocal) is { } entry && locate(name) is { } place)
                TakeOver(name, entry, new ResUnite.Res(place.pag, place.offset, info.size));
        }
    }

    /// <summary>The listed file that an archive's copy is identical to, unless it is served well enough already.</summary>
    private Res? FindTwin(string name, int size, uint crc32, bool removeLocal) =>
        ResList.TryGetValue(name, out var entry)
        && (entry.type == Type.Server || (entry.type == Type.Local && removeLocal))
        && entry.info.Matches(size, crc32)
            ? entry
            : null;

    private void TakeOver(string name, Res entry, ResUnite.Res place)
    {
        if (currentList.Remove(name))
        {
            FileSys.Delete(localRoot + name);
            SetDirtyCurrentList();
        }

        (entry.type, entry.res) = (Type.Archive, place);
    }
}
