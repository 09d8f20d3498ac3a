using Vendrask.Engine.Net;

namespace BF;

public static partial class CheckUpdateByPC
{
    /// <summary>One file of the client that has to be fetched.</summary>
    public class Data(string file, FileList.Info info)
    {
        public readonly string file = file;
        public readonly FileList.Info info = info;

        private IHttpDown? http;
        private string url = "";
        private string dst_file = "";
        private string local_file = "";

        /// <summary>Whether the last try failed.</summary>
        public bool error { get; private set; }

        /// <summary>False once a sound download could not be put in place, as over a client that is running.</summary>
        internal bool IsWorthRetrying { get; private set; } = true;

        public void Begin(string serverUrl, string localRoot)
        {
            url = $"{serverUrl[..^1]}_dw/{ListedDownloads.Escape(file)}.dw";
            dst_file = Utility.GetUpdateTempPath("check_pc/" + file);
            local_file = localRoot + file;
            ResetBegin();
        }

        public void ResetBegin()
        {
            error = false;
            http = HttpFactory.Down(url, dst_file, timeout: 0, openCrc32: true, info.size);
        }

        /// <summary>Polls the download, and puts a sound one in place. True once the try has ended.</summary>
        public bool Update()
        {
            if (http is not { isDone: true })
                return false;

            error = true;
            if (http.error is not null)
                Log.Error("url:{0} error:{1} 下载失败!", Urls.MaskPassword(url), http.error);
            else if (http.Matches(info.size, info.crc32))
                Install();
            else
                Reject(http);
            return true;
        }

        private void Install()
        {
            try
            {
                ListedDownloads.MoveIntoPlace(dst_file, local_file);
                error = false;
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
                Log.Error("move:{0} {1}", dst_file, local_file);
                IsWorthRetrying = false;
            }
        }

        private void Reject(IHttpDown wrong)
        {
            Log.Error("url:{0} http(crc:{1} size:{2}) server:(crc:{3} size:{4}), 下载crc交验失败!",
                Urls.MaskPassword(url), wrong.crc32, wrong.size, info.crc32, info.size);
            FileSys.Delete(dst_file);
            FileSys.Delete(local_file);
        }
    }
}
