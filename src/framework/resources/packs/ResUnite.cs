/*
 * Builds one index from name to place in the constructor and answers lookups from it alone. The
 * archives are walked from last to first and the first entry for a name stays, which gives later
 * archives precedence. Opening a file makes a new stream from the recorded path, offset and size,
 * so the released archives play no part in it.
 */
namespace BF;

/// <summary>Several archives seen as one: a name in a later archive hides the same name in the earlier ones.</summary>
public class ResUnite : IPackRead
{
    private readonly Dictionary<string, Res> ResList = [];

    /// <summary>Indexes the archives and releases them.</summary>
    public ResUnite(List<Archive> archives)
    {
        foreach (var archive in Enumerable.Reverse(archives))
        {
            // If archives A and B, in that order, both hold x, B is walked first and its x is
            // added; TryAdd then refuses the x of A.
            foreach (var item in archive.fileItems ?? [])
                ResList.TryAdd(item.name, archive.PlaceOf(item));
            if (archive is { filelist: { } list, onGetFileItem: { } locate })
                IndexFolder(list, locate);
            archive.Release();
        }
    }

    public static Stream? FindBaseStream(Res? res, out int lenght)
    {
        // The length comes from the index, not from the stream, so it can be above 0 when opening
        // fails; test the stream for null.
        lenght = res?.size ?? 0;
        return res?.GetStream();
    }

    public Res? GetRes(string name) => ResList.GetValueOrDefault(name);

    public Stream? FindBaseStream(string name, out int lenght) => FindBaseStream(GetRes(name), out lenght);

    public string? Find(string name, out int offset, out int lenght)
    {
        var res = GetRes(name);
        (offset, lenght) = (res?.offset ?? 0, res?.size ?? 0);
        return res?.pag;
    }

    public void Find(string name, Action<string?, int, int> callback) =>
        callback(Find(name, out var offset, out var lenght), offset, lenght);

    public bool IsExistFile(string name) => ResList.ContainsKey(name);

    public void EachAllFile(Action<string> callback)
    {
        foreach (var name in ResList.Keys)
            callback(name);
    }

    public void Release() => ResList.Clear();

    private void IndexFolder(FileList list, Func<string, Res?> locate)
    {
        foreach (var (name, info) in list.fileToCrc32)
        {
            // A name already taken isn't located again. One that can't be located stays free, so
            // an earlier archive may still supply it.
            if (!ResList.ContainsKey(name) && locate(name) is { } res)
            {
                res.size = info.size;
                ResList.Add(name, res);
            }
        }
    }

    /// <summary>Where a file's bytes lie.</summary>
    public class Res(string pag, int offset, int size)
    {
        /// <summary>The path of the file that holds them.</summary>
        public string pag = pag;

        public int offset = offset;
        public int size = size;

        /// <summary>Null, after logging, when the place can't be opened.</summary>
        public Stream? GetStream()
        {
            try
            {
                return new Archive.PartialInputStream(pag, offset, size);
            }
            catch (Exception error)
            {
                Log.Error("file:{0} offset:{1} size:{2} error!", pag, offset, size);
                Log.Exception(error);
                return null;
            }
        }
    }
}
