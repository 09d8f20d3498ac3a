using Vendrask.Engine;

namespace BF;

/// <summary>For downloads whose size and checksum are known from a list.</summary>
internal static class ListedDownloads
{
    public static bool Matches(this IHttpDown download, int size, uint crc32) =>
        download.isDone && download.size == size && download.crc32 == crc32;

    /// <summary>A listed name as part of a URL.</summary>
    public static string Escape(string name) => string.Join('/', name.Split('/').Select(Uri.EscapeDataString));

    /// <summary>
    /// Moves a finished download over its file, from whatever disk, so that a failure leaves the old one and the file is never
    /// a part of the download.
    /// </summary>
    public static void MoveIntoPlace(string download, string file)
    {
        FileSys.CreateDirectoryOf(file);
        AtomicFile.Move(download, file);
    }
}
