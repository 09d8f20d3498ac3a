using System.Collections;
using System.Globalization;
using System.IO.Compression;
using Codec.Checksums;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

public partial class MicroendPack
{
    private const int BulkTimeoutSeconds = 5;

    /// <summary>Bytes so far and the pack's size.</summary>
    private const string Downloading = "下载必要资源中! {0}/{1}";

    private static string BulkMarker => ResourcesPath.LocalBasePath + "MicroendPack_InitWXDataPack";

    /// <summary>
    /// Fills the store from the server's bulk pack, once for each installation. Whatever that fails to deliver is fetched
    /// file by file.
    /// </summary>
    public IEnumerator InitWXDataPack()
    {
        if (FileSys.Exists(BulkMarker))
            yield break;

        string? temp = null;
        yield return FetchBulkPack(ABServerInfo.current.wx_data_pack_url ?? "", file => temp = file).Guarded(error =>
        {
            Log.Exception(error);
            EngineConsole.Guard(() => FileSys.Delete(temp));
        });
    }

    /// <summary>The file's name ends in "_", its CRC-32, "s", its size and an extension.</summary>
    private static (uint Crc32, int Size) ParseBulkUrl(string url) =>
        url.LastIndexOf('_') is >= 0 and var mark && url.LastIndexOf('.') is var dot && dot > mark
        && url[(mark + 1)..dot].Split('s') is [var crc32, var size, ..]
            ? (uint.Parse(crc32, CultureInfo.InvariantCulture), int.Parse(size, CultureInfo.InvariantCulture))
            : throw new FormatException($"{Urls.MaskPassword(url)} names no checksum and size.");

    private static int ReadAmount(BinaryReader pack) =>
        BinaryWRExtensions.Read7BitEncodedInt(pack) is >= 0 and var amount
            ? amount
            : throw new InvalidDataException("The bulk pack is damaged.");

    /// <summary>Copies the next bytes of the pack and returns their CRC-32.</summary>
    private static uint CopyEntry(Stream pack, Stream output, int size, byte[] buffer)
    {
        var crc = new CRC32();
        for (var left = size; left > 0; left -= buffer.Length)
        {
            var chunk = buffer.AsSpan(0, Math.Min(left, buffer.Length));
            pack.ReadExactly(chunk);
            crc.Update(chunk);
            output.Write(chunk);
        }

        return crc.uintValue;
    }

    /// <summary>Writes straight to the file's place, where the next sync clears away whatever a kill has left.</summary>
    private static bool TryExtract(Stream pack, string file, FileList.Info info, byte[] buffer)
    {
        var isSound = false;
        try
        {
            uint crc32;
            using (var output = File.Create(file))
                crc32 = CopyEntry(pack, output, info.size, buffer);
            return isSound = crc32 == info.crc32;
        }
        finally
        {
            if (!isSound)
                FileSys.Delete(file);
        }
    }

    private IEnumerator FetchBulkPack(string url, Action<string?> onTempFile)
    {
        var (crc32, size) = ParseBulkUrl(url);
        var toFile = StringKeyValue.GetBool(ABServerInfo.current.customValues, "wx_pack_file", true);
        var temp = toFile ? Utility.GetUpdateTempPath($"wx_pack/{crc32}_{size}") : null;
        onTempFile(temp);

        var download = temp is null
            ? HttpFactory.Down(url, BulkTimeoutSeconds, openCrc32: true, size)
            : HttpFactory.Down(url, temp, BulkTimeoutSeconds, openCrc32: true, size);
        ShowStatus(Downloading, 0.2f, 0, Utility.ToMb(size));
        while (!download.isDone)
        {
            yield return null;
            var share = Maths.FractionBetween(0, size, download.bytesDownloaded);
            ShowStatus(Downloading, 0.2f + 0.8f * share, Utility.ToMb(download.bytesDownloaded), Utility.ToMb(size));
        }

        if (download.error is not null)
        {
            Log.Error("InitWXDataPack url:" + Urls.MaskPassword(url) + " error:" + download.error);
            yield break;
        }

        Trace($"InitWXDataPack url:{Urls.MaskPassword(url)} size:{download.size} crc32:{download.crc32} Done!");
        var started = Time.RealTime;
        yield return UnpackBulk(temp is null ? new MemoryStream(download.bytes ?? []) : File.OpenRead(temp));
        FileSys.Delete(temp);

        // The list before the marker: with the marker alone, the files would be lost and the pack never asked for again.
        SaveFileListNow();
        AtomicFile.WriteAllText(BulkMarker, "1");
        Log.Warning("批量资源包解压成功，用时:{0}s!", Time.RealTime - started);
    }

    private IEnumerator UnpackBulk(Stream file)
    {
        using var pack = new BinaryReader(new GZipStream(file, CompressionMode.Decompress));
        var count = ReadAmount(pack);
        Log.Debug("InitWXDataPack fileCount:{0}!", count);
        ShowStatus("解压资源包中!", 0.1f);
        var perFrame = StringKeyValue.TryGetIntValue(ABServerInfo.current.customValues, "wx_count", out var given) ? given : 1;
        Trace("开始解压压缩包");

        var buffer = new byte[64 * 1024];
        HashSet<string?> folders = [];
        for (var i = 0; i < count; i++)
        {
            if (i == 0 || (perFrame != 0 && i % perFrame == 0))
            {
                ShowStatus("解压资源包中! {0}/{1}", (i + 1f) / count, i + 1, count);
                yield return null;
            }

            UnpackEntry(pack, buffer, folders);
        }

        Trace("压缩包解压完成!");
    }

    private void UnpackEntry(BinaryReader pack, byte[] buffer, HashSet<string?> createdFolders)
    {
        var (name, size, crc32) = (pack.ReadString(), ReadAmount(pack), pack.ReadUInt32());
        if (FindTwin(name, size, crc32, removeLocal: false) is not { } entry)
        {
            Log.Debug(ResList.GetValueOrDefault(name)?.type switch
            {
                null => "包中资源:" + name + "已不需要!",
                Type.Server => "资源包:" + name + "已过时，不需要解压!",
                _ => "资源包:" + name + "已存在，不需要解压!",
            });
            CopyEntry(pack.BaseStream, Stream.Null, size, buffer);
            return;
        }

        if (createdFolders.Add(Path.GetDirectoryName(name)))
            FileSys.CreateDirectoryOf(localRoot + name);
        if (!TryExtract(pack.BaseStream, localRoot + name, entry.info, buffer))
        {
            Log.Error("The bulk pack's copy of {0} is damaged.", name);
            return;
        }

        RecordDownloaded(name, entry);
        Log.Debug("批量资源包文件:{0} 大小:{1} crc32:{2} 保存成功!", name, size, crc32);
    }
}
