using System.Collections;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

public partial class StartInit
{
    /// <summary>Says where the server information is. One in the data folder overrides the package's.</summary>
    public const string loginURL_FileName = "LoginURL.txt";

    private const string NoServer = "NO";
    private const int TimeoutSeconds = 5;

    /// <summary>The failed requests for the server information in this process.</summary>
    public static int DownIndex { get; private set; }

    /// <summary>Starts the fetch of the server information. A failed attempt shows the error box, for a retry.</summary>
    public IEnumerator LoadOrDowningABServerInfo(Action? onend)
    {
        onABServerInfoBegin?.Invoke();
        yield return LoadOrDowningABServerInfo(onend, (errors, retry) =>
        {
            onABServerInfoError?.Invoke(errors);
            ShowErrorBox(retry);
        });
    }

    /// <summary>Starts the fetch of the server information, and ends without waiting for it.</summary>
    /// <param name="onend">Called when the saved copy has been replaced, or at once when there is no server to ask.</param>
    /// <param name="onDownErrorRepate">Gets the errors of a failed attempt, and the action that starts another.</param>
    public static IEnumerator LoadOrDowningABServerInfo(Action? onend, Action<string, Action>? onDownErrorRepate)
    {
        switch (FindLoginUrl())
        {
            case "":
                Log.Error("string.IsNullOrEmpty LoginURL is null!");
                onend?.Invoke();
                break;
            case NoServer:
                ABServerInfo.loginUrlNo = true;
                Log.Error("loginURL == NO");
                onend?.Invoke();
                break;
            case var url:
                new ServerInfoFetch(url, onend, onDownErrorRepate).Begin();
                break;
        }

        yield break;
    }

    /// <summary>Downloads a file past any cache. The callback gets either an error text or the bytes.</summary>
    public static void DownFile(string url, Action<string?, byte[]?> onend)
    {
        var download = HttpFactory.DownEngine($"{url}?{Random.Shared.Next()}", TimeoutSeconds, openCrc32: false);
        TimerMgrObj.Required.AddLateUpdate(() =>
        {
            if (!download.isDone)
                return true;

            if (string.IsNullOrEmpty(download.error))
            {
                onend(null, download.bytes ?? []);
            }
            else
            {
                CountFailure(url, download.error);
                onend(download.error, null);
            }

            return false;
        });
    }

    /// <summary>The first line of a pointer file that is neither blank nor a comment.</summary>
    public static string? ReadText(byte[] bytes) => ABServerInfo.ReadText(bytes)
        .Split('\r', '\n')
        .Select(line => line.Trim(' ', '\t'))
        .FirstOrDefault(line => line is not ("" or ['/', '/', ..]));

    internal static void CountFailure(string url, string error)
    {
        EngineConsole.Warning($"http:{Urls.MaskPassword(url)} 请求失败,{error}!");
        DownIndex++;
    }

    private static string FindLoginUrl()
    {
        if (ReadPointerFile() is not { } bytes)
        {
            Log.Error("Find LoginURL.txt error!");
            return UpdateConfig.LoginURL;
        }

        var url = ReadText(bytes);
        Log.Debug("url:{0} end!", Urls.MaskPassword(url));
        if (url is null)
            Log.Error("LoginURL is null!");
        return url ?? UpdateConfig.LoginURL;
    }

    private static byte[]? ReadPointerFile()
    {
        var local = ResourcesPath.LocalBasePath + loginURL_FileName;
        byte[]? bytes = null;
        if (FileSys.Exists(local))
            Attempt(() => bytes = FileSys.ReadAllBytes(local));
        return bytes is [_, ..] ? bytes : StreamingAssetLoad.GetFileBytes(loginURL_FileName);
    }
}
