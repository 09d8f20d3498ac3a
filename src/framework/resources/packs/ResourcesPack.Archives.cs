namespace BF;

// The archives of each asset mode, weakest first.
public partial class ResourcesPack
{
    private const string NoPacks = "查找内外部资源包失败!";

    public static string microend_firstpack_file => ResourcesPath.LocalBasePath + "first_pack.awb";

    public static string microend_patch_file => ResourcesPath.LocalBasePath + "microend_patch.wp";

    public static string GetPatchFile() => ResourcesPath.LocalBasePath + ZipPack.patchname;

    public static bool IsHasDefaultPack() => HasPackByStreamingAsset(ZipPack.DefaultName);

    public static bool IsHasMicroendPack() => HasPackByStreamingAsset(ZipPack.Microend);

    /// <summary>Whether the package holds the pack, as a file or as a folder with a file list.</summary>
    public static bool HasPackByStreamingAsset(string name) =>
        StreamingAssetLoad.IsExistFile(name) || StreamingAssetLoad.IsExistFile(FolderListOf(name));

    /// <summary>Opens a pack of the package in place, in either of its forms; null when it has none.</summary>
    public static Archive? GetArchiveByStreamingAsset(string name)
    {
        if (StreamingAssetLoad.TryGetFile(name, out var package, out var offset))
            return Archive.Open(package, offset);
        if (!StreamingAssetLoad.TryGetStream(FolderListOf(name), out var listFile))
            return null;

        var list = new FileList();
        list.Init(listFile);
        return new Archive(list, file =>
            StreamingAssetLoad.GetFile($"{name}/{file}", out var zip, out var start)
            && list.TryGetValue(file, out var size, out _)
                ? new ResUnite.Res(zip, start, size)
                : null);
    }

    /// <summary>The package's default pack, or else a full pack in the local folder.</summary>
    public static List<Archive> GetDefaultUniteZips()
    {
        var pack = GetArchiveByStreamingAsset(ZipPack.DefaultName) ?? OpenLocal(ResourcesPath.LocalBasePath + ZipPack.FullName);
        if (pack is not null)
            return [pack];

        Log.Error("查找内部资源包失败!");
        return [];
    }

    /// <summary>The default pack and the installed patches. Patches that are damaged or no longer newer are deleted.</summary>
    public static List<Archive> GetUniteZips()
    {
        var archives = GetDefaultUniteZips();
        if (OpenPatchNewerThan(archives.FirstOrDefault()?.current_version) is { } patch)
            archives.Add(patch);
        if (archives.Count == 0)
            Log.Error(NoPacks);
        return archives;
    }

    public static List<Archive> GetMicroendUniteZips()
    {
        Archive?[] candidates =
        [
            GetArchiveByStreamingAsset(ZipPack.Microend),
            GetArchiveByStreamingAsset(ZipPack.DefaultName),
            OpenLocal(microend_firstpack_file),
            OpenLocal(microend_patch_file),
        ];
        var archives = candidates.OfType<Archive>().ToList();
        Log.Warning("GetMicroendUniteZips:{0}", archives.Count);
        return archives;
    }

    private static string FolderListOf(string pack) => $"{pack}/{Archive.archive_item_file}";

    private static Archive? OpenLocal(string file) => FileSys.Exists(file) ? Archive.Open(file) : null;

    private static Archive? OpenPatchNewerThan(Version? installed)
    {
        if (OpenLocal(GetPatchFile()) is not { } patch)
            return null;

        if (patch.current_version is null)
            Log.Error("外部包没有版本文件!删除掉!");
        else if (installed is null || patch.current_version > installed)
            return patch;

        patch.Close();
        FileSys.Delete(GetPatchFile());
        return null;
    }
}
