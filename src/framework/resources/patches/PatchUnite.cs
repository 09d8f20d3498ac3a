using System.Collections;
using Codec.Checksums;

namespace BF;

/// <summary>
/// Merges patches and packs into one new pack, in which each name has the bytes of its newest source. An instance serves
/// one merge. It may run on any thread while another reads its status.
/// </summary>
public partial class PatchUnite : ASyncOperation
{
    /// <summary>Of this many items, one yields between its buffers. With 0 only the first does; with -1 all do.</summary>
    public static int Speed = 3;

    /// <summary>The names that it accepts are left out of the new pack.</summary>
    public Func<string, bool>? isRemove;

    /// <summary>What the merge is doing, for the screen.</summary>
    public string? desc;

    private readonly CRC32 crc32 = new();
    private readonly List<Patch> mPatchList = [];
    private byte[] bytes = new byte[1 << 20];

    /// <summary>Leaves the patches for the caller, which deletes them once the new pack is safe.</summary>
    internal bool KeepPatches { get; set; }

    /// <summary>The number of patches added.</summary>
    public int total { get; set; }

    /// <summary>The number of patches read so far.</summary>
    public int current { get; set; }

    /// <summary>Adds a patch whose items win over those of the patches before it.</summary>
    public void AddPatch(string file, string? pass)
    {
        mPatchList.Add(new Patch(file, pass));
        total = mPatchList.Count;
    }

    /// <summary>
    /// Writes the patches, over whichever <paramref name="sources"/> exist, to <paramref name="output"/>, and deletes them.
    /// A damaged patch is deleted alone and ends the merge with an error. A failed write sets the error, calls
    /// <paramref name="onDiskError"/> and is raised.
    /// </summary>
    public IEnumerator Start(string output, List<string?> sources, Action? onDiskError)
    {
        var entries = new InsertionOrderedMap<string, Entry>();
        List<Archive> packs = [];
        (current, progress) = (0, 0.2f);
        try
        {
            foreach (var patch in Enumerable.Reverse(mPatchList))
            {
                if (!TryCollectNext(patch, entries))
                    yield break;
                yield return null;
            }

            desc = Lang.To("读取源补丁");
            foreach (var source in sources.OfType<string>().Where(FileSys.Exists))
            {
                packs.Add(Archive.Open(source));
                Init(packs[^1], entries);
                yield return null;
            }

            if (isRemove is { } unwanted)
            {
                VersionUpdate_PatchInfoCheck.RemoveByKey(entries, (name, _) => unwanted(name));
                yield return null;
            }

            progress = 0.5f;
            for (var writing = Generate(output, ItemsOf(entries), bytes, OnWriteFailed); writing.MoveNext();)
                yield return null;
        }
        finally
        {
            packs.ForEach(pack => pack.Close());
            mPatchList.ForEach(patch => patch.archive?.Close());
        }

        Finish();

        void OnWriteFailed()
        {
            error = Lang.To("安装补丁失败，请检测硬盘空间是否充足!");
            onDiskError?.Invoke();
        }
    }

    private bool TryCollectNext(Patch patch, IDictionary<string, Entry> entries)
    {
        current++;
        GetStreams(patch, entries);
        if (patch.archive?.fileItems is null)
        {
            // Left in place, it would pass for a finished download and fail every retry.
            patch.archive?.Close();
            FileSys.Delete(patch.file);
            error = Lang.To("补丁:{0} 已损坏!", patch.file);
            return false;
        }

        desc = Lang.To("读取补丁中:{0}/{1}", current, mPatchList.Count);
        progress = (float)current / mPatchList.Count;
        return true;
    }

    private void Finish()
    {
        bytes = [];
        if (!KeepPatches)
            mPatchList.ForEach(patch => FileSys.Delete(patch.file));
        mPatchList.Clear();
        progress = 1;
        isDone = true;
    }
}
