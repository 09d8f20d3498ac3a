namespace BF;

/// <summary>Updates a full installation, whose patches gather in one file that lies over the package's pack.</summary>
public class VersionUpdate_Pack(string? channel) : VersionUpdate(channel)
{
    protected override void GetPatchInfos(List<PatchInfo> patchInfos)
    {
        VersionUpdate_PatchInfoCheck.FinishUnite(ResourcesPack.GetPatchFile());
        ResourcesPack.InitUnite();
        patchInfos.Add(CreatePack(ResourcesPack.GetPatchFile(), "", ResourcesPack.Instance?.config?.version));
    }

    protected override void InitPack() => ResourcesPack.InitUnite();

    protected override void PatchInstallEnd() => ResourcesPack.InitUnite();
}
