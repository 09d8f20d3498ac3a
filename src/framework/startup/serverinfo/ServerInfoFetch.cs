using System.Text;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

/// <summary>Replaces the saved server information. One attempt asks the given address twice, then its abroad form once.</summary>
internal sealed class ServerInfoFetch(string defaultUrl, Action? onend, Action<string, Action>? onDownErrorRepate)
{
    private readonly StringBuilder errors = new();

    /// <summary>The requests of this attempt that have failed.</summary>
    private int totalCount;

    public void Begin()
    {
        Announce();
        Request(defaultUrl);
    }

    internal static string AbroadForm(string url, string serverListPrefix, string abroadPrefix)
    {
        if (serverListPrefix != "" && abroadPrefix != "")
            url = url.Replace(serverListPrefix, abroadPrefix, StringComparison.Ordinal);
        return url.Replace("ABServerInfo", "ABServerInfoAbroad", StringComparison.Ordinal);
    }

    /// <returns>What went wrong, or null.</returns>
    private static string? Save(byte[] body)
    {
        // A network's login page also arrives with status 200, and may not replace a good file.
        if (!ABServerInfo.IsServerInformation(body))
            return "The answer is no server information";

        try
        {
            Log.Debug("ABServerInfo.save_file:{0}", ABServerInfo.save_file);
            FileSys.CreateDirectoryOf(ABServerInfo.save_file);
            AtomicFile.WriteAllBytes(ABServerInfo.save_file, body);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return error.Message;
        }
    }

    private void Announce() => EngineConsole.Warning(
        $"http:{Urls.MaskPassword(defaultUrl)} 开始请求! totalCount:{totalCount} DownIndex:{StartInit.DownIndex}");

    private void Request(string url) => StartInit.DownFile(url, (error, body) =>
    {
        if (body is not null && (error = Save(body)) is not null)
            StartInit.CountFailure(url, error);

        if (error is null)
            onend?.Invoke();
        else
            OnFailed(url, error);
    });

    private void OnFailed(string url, string error)
    {
        errors.AppendLine(error);
        switch (++totalCount)
        {
            case 1:
                Begin();
                break;
            case 2:
                Request(AbroadForm(url, BuildSettings.ServerListPrefix, BuildSettings.AbroadPrefix));
                break;
            default:
                errors.AppendLine(Urls.MaskPassword(url));
                onDownErrorRepate?.Invoke(errors.ToString(), Retry);
                break;
        }
    }

    private void Retry()
    {
        totalCount = 0;
        errors.Clear();
        Request(defaultUrl);
    }
}
