using Vendrask.Engine.Net;

namespace BF;

public static class PatchVersionCheck
{
    /// <summary>Adds the server's patches of a type that are newer than <paramref name="current"/>, oldest first.</summary>
    public static void Load(Version? current, List<Data> patchs, string? type) =>
        patchs.AddRange((ABServerInfo.current.patchs ?? [])
            .Where(patch => patch.type == type && (current is null || patch.version > current))
            .OrderBy(patch => patch.version));

    /// <summary>The server's entry for one patch.</summary>
    public class Data
    {
        /// <summary>The pack that the patch belongs to.</summary>
        public string? type;

        public Version? version;
        public string? url;
        public uint crc32;
        public int size;
        public bool isZip;

        public override string ToString() =>
            $"type:{type} version:{version} url:{Urls.MaskPassword(url)} crc32:{crc32} size:{size} isZip:{isZip}";
    }
}
