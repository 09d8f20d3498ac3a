namespace BF;

/// <summary>
/// Updates a Smart installation: its first pack and, once it has one, its expansion. It opens no packs, since the
/// micro-client's start does that next.
/// </summary>
public class VersionUpdate_Smart(string? channel) : VersionUpdate(channel)
{
    /// <summary>The set of the first pack. Installed patches that the package has caught up with are deleted.</summary>
    public PatchInfo CreateFirstPack()
    {
        var file = ResourcesPack.microend_firstpack_file;
        var external = FileSys.Exists(file) ? Archive.VersionOf(file) : null;
        var packaged = PackagedVersion();
        if (external is not null && packaged >= external)
        {
            Log.Warning("安装包中的资源版本:{0}大于外部的资源包:{1}，那么删除外部的资源包!", packaged, external);
            FileSys.Delete(file);
            external = null;
        }

        return CreatePack(file, "first", external ?? packaged);
    }

    public PatchInfo CreateExpansionPack() => CreatePack(ResourcesPack.microend_patch_file, "expansion", null);

    protected override void GetPatchInfos(List<PatchInfo> patchInfos)
    {
        VersionUpdate_PatchInfoCheck.FinishUnite(ResourcesPack.microend_firstpack_file);
        VersionUpdate_PatchInfoCheck.FinishUnite(ResourcesPack.microend_patch_file);
        patchInfos.Add(CreateFirstPack());
        if (FileSys.Exists(ResourcesPack.microend_patch_file))
        {
            Log.Warning("添加扩展补丁");
            patchInfos.Add(CreateExpansionPack());
        }
    }

    protected override void InitPack()
    {
    }

    protected override void PatchInstallEnd()
    {
    }

    private static Version? PackagedVersion()
    {
        var pack = ResourcesPack.GetArchiveByStreamingAsset(ZipPack.Microend);
        pack?.Close();
        return pack?.current_version;
    }
}
