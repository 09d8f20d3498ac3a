namespace BF;

/// <summary>For downloads whose size and checksum are known from a list.</summary>
internal static class ListedDownloads
{
    public static bool Matches(this IHttpDown download, int size, uint crc32) =>
        download.isDone && download.size == size && download.crc32 == crc32;

    /// <summary>A listed name as part of a URL.</summary>
    public static string Escape(string name) => string.Join('/', name.Split('/').Select(Uri.EscapeDataString));

    /// <summary>Moves a finished download over its file in one step, so that a failure leaves the old one.</summary>
    public static void MoveIntoPlace(string download, string file)
    {
        FileSys.CreateDirectoryOf(file);
        File.Move(download, file, overwrite: true);
    }
}
