using Vendrask.Engine.Net;

namespace BF;

public static partial class CheckUpdateByPC
{
    /// <summary>One file of the client that has to be fetched. One that passes its check joins the next build.</summary>
    public class Data(string file, FileList.Info info)
    {
        public readonly string file = file;
        public readonly FileList.Info info = info;

        private const string Scratch = "check_pc/";

        private IHttpDown? http;
        private string folderUrl = "";
        private string url = "";
        private string dst_file = "";
        private string gathered = "";

        /// <summary>Whether the last try failed.</summary>
        public bool error { get; private set; }

        /// <summary>Why the last try failed, in a line that names the file in short.</summary>
        internal string? Problem { get; private set; }

        public void Begin(string serverUrl, string localRoot)
        {
            Prepare(serverUrl, localRoot);
            ResetBegin();
        }

        public void ResetBegin()
        {
            (error, Problem) = (false, null);
            http = HttpFactory.Down(url, dst_file, timeout: 0, openCrc32: true, info.size);
        }

        /// <summary>Polls the download, and gathers a sound one. True once the try has ended.</summary>
        public bool Update()
        {
            if (http is not { isDone: true })
                return false;

            error = true;
            if (http.error is not null)
                Fail($"the download failed ({http.error}).", "url:{0} error:{1} 下载失败!", LoggedUrl, http.error);
            else if (http.Matches(info.size, info.crc32))
                Gather();
            else
                Reject(http);
            http.OnDispose();
            return true;
        }

        /// <summary>Sets where the file comes from and goes, without starting its download.</summary>
        internal void Prepare(string serverUrl, string localRoot)
        {
            folderUrl = $"{serverUrl[..^1]}_dw/";
            url = $"{folderUrl}{ListedDownloads.Escape(file)}.dw";
            dst_file = Utility.GetUpdateTempPath(Scratch + file);
            gathered = new ClientFolder(localRoot).Gathered(file);
            ClearScratchFor(file);
        }

        /// <summary>
        /// Clears the way for a download in the launcher's own folder of downloads, which outlives the builds: an earlier
        /// build may have left a folder where this name is a file, or a part of a file where it needs a folder. A list never
        /// holds a name as both, so what goes belongs to no file of this build.
        /// </summary>
        private static void ClearScratchFor(string name)
        {
            foreach (var folder in ListedNames.FoldersOf(name))
                FileSys.Delete(Utility.GetUpdateTempPath(Scratch + folder));
            FileSys.DeleteDirectory(Utility.GetUpdateTempPath(Scratch + name), recursive: true);
        }

        private string LoggedUrl => $"{Urls.MaskPassword(folderUrl)}{ListedNames.Short(ListedDownloads.Escape(file))}.dw";

        private void Gather()
        {
            try
            {
                ListedDownloads.MoveIntoPlace(dst_file, gathered);
                error = false;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                Fail($"it could not be stored ({failure.Message}).", "move:{0} {1}", dst_file, gathered);
            }
        }

        private void Reject(IHttpDown wrong)
        {
            Fail(
                $"the server sent {wrong.size} bytes with the CRC-32 {wrong.crc32}, and the list gives {info.size} with {info.crc32}.",
                "url:{0} http(crc:{1} size:{2}) server:(crc:{3} size:{4}), 下载crc交验失败!",
                LoggedUrl, wrong.crc32, wrong.size, info.crc32, info.size);
            FileSys.Delete(dst_file);
        }

        private void Fail(string why, string logged, params object?[] values)
        {
            Problem = $"{ListedNames.Short(file)} could not be had: {why}";
            Log.Error(logged, values);
        }
    }
}
