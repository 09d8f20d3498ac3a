namespace BF;

public static class ProgramVersion
{
    /// <summary>The server's entry for the program package of one channel.</summary>
    public class Data
    {
        public Version? version;

        /// <summary>The package's download, or a web page that offers it.</summary>
        public string? url;

        public string? text;
        public string? md5;

        /// <summary>Where the package is downloaded to. The server's digest names the file only when it really is one.</summary>
        public string GetLocalFile() =>
            Utility.GetUpdateTempPath($"{(md5 is { Length: 32 } && md5.All(char.IsAsciiHexDigit) ? md5 : version)}.apk");
    }
}
