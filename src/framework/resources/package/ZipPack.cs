/*
 * Looks up files by name across an ordered list of zips. Add opens a zip and indexes it through
 * Pack; a lookup then walks the list in the order of the Add calls and takes the stream from the
 * first pack whose index has the name. StreamingAssetLoad adds the installed package before the
 * split one, so the package's entry wins. After Release nothing is found until a zip is added
 * again.
 */
using System.Diagnostics.CodeAnalysis;
using Vendrask.Engine;

namespace BF;

/// <summary>Several zips read as one, the earlier hiding the later. It also holds the names of the pack files.</summary>
public class ZipPack
{
    public const string suffix = ".awb";
    public const string patchsuffix = ".wp";
    public const string DefaultName = "Data.awb";
    public const string FullName = "FullData.awb";
    public const string patchname = "patchs.awb";
    public const string Microend = "Microend.awb";

    private readonly List<Pack> packs = [];

    /// <summary>Adds a zip. One that can't be read is logged and left out.</summary>
    public void Add(string file, string? password)
    {
        // The Pack constructor throws before the list is touched, so a failed zip leaves the
        // earlier ones usable.
        try
        {
            packs.Add(new Pack(file, password));
        }
        catch (Exception error)
        {
            Log.Error("AssetZip.init error file:{0}!", file);
            Log.Exception(error);
        }
    }

    public void Release()
    {
        packs.ForEach(pack => pack.Release());
        packs.Clear();
    }

    public bool hasExist(string name) => packs.Exists(pack => pack.Has(name));

    /// <summary>A missing entry is logged.</summary>
    public Stream? FindFileStream(string name)
    {
        if (!TryGetFileStream(name, out var stream))
            Log.Error("FindFileStream:" + name + " not find!");
        return stream;
    }

    public bool TryGetFileStream(string name, [NotNullWhen(true)] out Stream? stream)
    {
        // When no pack has the name, the call that would set the stream is skipped, so it needs
        // its null beforehand.
        stream = null;
        return packs.Find(pack => pack.Has(name))?.TryGetValue(name, out stream) ?? false;
    }

    /// <summary>
    /// A name held by two zips is reported twice, though a lookup reaches only the earlier entry.
    /// </summary>
    public void EachAllFile(Action<string> callback) => packs.ForEach(pack => pack.ForEach(callback));

    /// <summary>One zip, with its files indexed by name.</summary>
    public class Pack
    {
        private readonly ZipReader zip;
        private readonly Dictionary<string, ZipEntry> mZipEntrys;

        public Pack(string file, string? password)
        {
            if (!string.IsNullOrEmpty(password))
                throw new NotSupportedException("Zips with a password can't be read.");

            zip = new ZipReader(file);
            // ToDictionary throws on a repeated name, which makes Add leave out the whole zip.
            mZipEntrys = zip.Entries.Where(entry => !entry.IsFolder).ToDictionary(entry => entry.Name);
        }

        public bool Has(string name) => mZipEntrys.ContainsKey(name);

        public bool TryGetValue(string name, [NotNullWhen(true)] out Stream? stream) =>
            (stream = mZipEntrys.TryGetValue(name, out var entry) ? zip.Open(entry) : null) is not null;

        public void ForEach(Action<string> callback)
        {
            foreach (var name in mZipEntrys.Keys)
                callback(name);
        }

        public void Release() => mZipEntrys.Clear();
    }
}
