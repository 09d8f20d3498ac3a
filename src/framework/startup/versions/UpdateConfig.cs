namespace BF;

/// <summary>The development endpoints that serve when the server information names none, and the update module's place.</summary>
public static class UpdateConfig
{
    public static readonly string update_log_ftp = BuildSettings.LogUploadUrl;
    public static readonly string server_ip = BuildSettings.DevelopmentServer;
    public static readonly string server_address = "http://" + server_ip + "/res/kelmora/ad/";
    public static readonly string debug_http = server_address;
    public static readonly string microend_url = server_address + "Data/";
    public static readonly string LoginURL = server_address + ABServerInfo.FileName;

    public static string local_update_dll => ResourcesPath.LocalBasePath + "d/";

    /// <summary>The update module is named after its checksum, so a new one never meets the old.</summary>
    public static string local_dll_file => $"{local_update_dll}{ABServerInfo.current.update_dll_crc32}";
}
