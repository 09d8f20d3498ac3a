using Vendrask.Engine.Net;

namespace BF;

public partial class VersionUpdate
{
    /// <summary>The patches that one pack file still needs.</summary>
    public class PatchInfo
    {
        /// <summary>Replaces <see cref="Init"/>, and returns the bytes to download.</summary>
        public static Func<PatchInfo, long>? sInit;

        private static readonly Version Nothing = new(0, 0, 0, 0);

        /// <summary>The version that the pack has; null when only its file can tell.</summary>
        public Version? version;

        /// <summary>The pack that the patches go into.</summary>
        public string file = "";

        /// <summary>Oldest first.</summary>
        public List<PatchVersionCheck.Data> patchs = [];

        /// <summary>The downloaded file of each patch.</summary>
        public List<string> localFiles = [];

        public object? custom_data;

        /// <summary>The type of the patches that this pack takes.</summary>
        public string? key;

        /// <summary>Chooses the patches and adds their sizes to <paramref name="total"/>.</summary>
        public void Init(ref long total)
        {
            if (sInit is not null)
            {
                total += sInit(this);
                return;
            }

            patchs = [];
            if (version is null && FileSys.Exists(file))
                ChooseForExistingFile();
            else
                PatchVersionCheck.Load(version ??= Nothing, patchs, key);

            List<PatchVersionCheck.Data> listed = [];
            PatchVersionCheck.Load(null, listed, key);
            VersionUpdate_PatchInfoCheck.DeleteInstalled(this, listed.Except(patchs));

            foreach (var patch in patchs)
            {
                total += patch.size;
                Log.Warning("补丁:{0} {1}", Urls.MaskPassword(patch.url), patch.crc32);
            }

            localFiles = new(patchs.Count);
        }

        /// <summary>The file is built on only if the server's chain of patches begins within it.</summary>
        private void ChooseForExistingFile()
        {
            PatchVersionCheck.Load(null, patchs, key);
            if (patchs is [var first, ..] && Archive.VersionOf(file) is { } installed && installed >= first.version)
            {
                version = installed;
                patchs.RemoveAll(patch => patch.version <= installed);
            }
            else
            {
                version = Nothing;
                FileSys.Delete(file);
            }
        }
    }
}
