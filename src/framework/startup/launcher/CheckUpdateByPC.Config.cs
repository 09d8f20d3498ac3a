using VARavo;

namespace BF;

public static partial class CheckUpdateByPC
{
    /// <summary>The launcher's "version.json".</summary>
    public class Config
    {
        public string? title;

        /// <summary>The server's build pointer: a text that holds the URL of the current build's folder.</summary>
        public string url = $"http://{UpdateConfig.server_ip}/res/ad/quellarin/Build/version.txt";

        /// <summary>Where the builds' folders lie, for <see cref="onlyName"/>.</summary>
        public string suffix = $"http://{UpdateConfig.server_ip}/res/ad/quellarin/Build/";

        /// <summary>Only the last segment of the pointer's text counts.</summary>
        public bool onlyName;

        /// <summary>The pointer's URL; with <see cref="onlyName"/>, the last segment of another URL put beside it.</summary>
        public string CheckURL(string other) => onlyName ? url[..(url.LastIndexOf('/') + 1)] + LastSegment(other) : url;

        internal static Config Load() =>
            StreamingAssetLoad.TryGetBytes("version.json", out var json)
                ? JsonMapper.ToObject<Config>(ABServerInfo.ReadText(json)) ?? new()
                : new();

        /// <summary>The URL, ending in "/", of the build that the pointer's text names.</summary>
        internal string BuildFolder(string pointed) => (onlyName ? suffix + LastSegment(pointed) : pointed) + "/";

        private static string LastSegment(string address) => address[(address.LastIndexOf('/') + 1)..];
    }
}
