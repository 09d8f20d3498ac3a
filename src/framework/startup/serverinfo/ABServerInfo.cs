using Vendrask.Engine;

namespace BF;

/// <summary>
/// What the server tells every client at its start. Each public field is set by the line of "ABServerInfo.txt" that
/// bears its name; those that the framework doesn't read are for the game's logic.
/// </summary>
public partial class ABServerInfo
{
    /// <summary>Compared with the members of the same names in condition blocks.</summary>
    public static string? sdk_channel = "", sdk_appId = "";

    private const int English = (int)SystemLanguage.English;

    private static ABServerInfo? current_;

    /// <summary>The English group of each text that was read in another language, by the text read.</summary>
    private readonly Dictionary<string, string> englishTexts = [];

    public AssetType assetType = AssetType.Pack;

    /// <summary>The optional update module, which is loaded before the built-in update runs.</summary>
    public string? update_dll_url;
    public uint update_dll_crc32;

    /// <summary>Patches are installed with no progress texts and no mobile-data warning.</summary>
    public bool isQuietUpdate;
    public bool isReview = true;

    /// <summary>The root of the micro-client's file store.</summary>
    public string? microend_url;
    public bool isMicroendDownAll;

    /// <summary>The bulk pack that fills the micro-client's store in one download.</summary>
    public string? wx_data_pack_url;

    public bool forceEditorSDK;
    public bool reportUpdatepPocess;

    /// <summary>The logic modules in loading order; empty means the built-in pair.</summary>
    public List<string> loadHotDlls = [];

    /// <summary>The ahead-of-time modules whose metadata is registered; empty means the built-in list.</summary>
    public List<string> aotAssembly = [];

    public string? appent_servers;
    public int agent = 1;
    public string? version = "test";
    public int channel;
    public string? loginURL;
    public string? chargeURL;
    public bool showProgress;

    public string? updataContent = "正在下载服务器列表中";
    public string? mobileDataContent = "需要更新游戏必要资源，建议在wifi下下载!";
    public string? mobileDataBtn = "更新";
    public string? mobileDataDowningContent = "资源下载中({0}/{1}) {2}/s，请不要关闭游戏";
    public string? data_decompressing = "资源解压中({0}/{1})，请不要关闭游戏";
    public string? data_check_crc32ing = "资源效验中({0}/{1})，请不要关闭游戏";

    public string? programTitle = "更新";
    public string? programContent = "当前有新版本可供使用，请下载新版本！";
    public string? programBtn = "跳转官网";

    /// <summary>A newer program is downloaded, where otherwise its web page is opened.</summary>
    public bool isInstallApk;

    public string? mobileTitle = "更新";
    public string? mobileContent = "检查到有新的版本内容，本次更新包大小约#B{0},#n点击更新即可进行下载新版本#y40#R建议在WIFI网络下载新版本";
    public string? mobileBtn = "更新";

    public string? errorTitle = "更新";
    public string? errorContent = "下载服务器列表失败，请确定网络连接之后重试！";
    public string? errorBtn = "重试";

    /// <summary>The language to use while the player has chosen none; -1 leaves it to the system.</summary>
    public int replaceSystemLanguage = -1;

    public bool showGMPanel;
    public bool openReportData;
    public string? logFtpURL;

    public string? resContent = "正在更新资源({0}/{1}) {3}% {2}";
    public string? instalContent = "正在安装补丁中，请不要关闭游戏!{0}/{1}";
    public string? uncompressPatch = "正在解压补丁{0}中，请不要关闭游戏!{1}";
    public string? installApkContent = "正在下载安装包中,{0}/{1}{2}/s...";
    public string? enterContent = "正在进入游戏中";

    /// <summary>Every line whose key names no field.</summary>
    public Dictionary<string, string> customValues = [];

    public bool show_log;

    /// <summary>The seconds in which the loading bar runs through its last stretch.</summary>
    public float enter_game_time = 5;

    /// <summary>Put before the relative URLs of the update module, the store, the bulk pack and the patches.</summary>
    public string? update_url_prefix;

    /// <summary>The current program package of each channel.</summary>
    public Dictionary<string, ProgramVersion.Data>? programs;

    public List<PatchVersionCheck.Data>? patchs;

    public enum AssetType
    {
        /// <summary>All resources lie in a local pack.</summary>
        Pack,

        /// <summary>Resources are downloaded when they are first needed.</summary>
        Microend,

        /// <summary>A built-in first pack, and the rest on demand.</summary>
        Smart,
    }

    /// <summary>The loaded record, or one with the defaults.</summary>
    public static ABServerInfo current => current_ ??= new ABServerInfo();

    /// <summary>Until there is a record, the optional logs are on.</summary>
    public static bool ShowLog => current_?.show_log ?? true;

    /// <summary>Where the downloaded copy is kept.</summary>
    public static string save_file => ResourcesPath.LocalBasePath + FileName;

    /// <summary>The pointer file has switched the download off.</summary>
    public static bool loginUrlNo { get; set; }

    /// <summary>Whether the player is asked before a large download.</summary>
    public bool isNotifyNetwork => !isQuietUpdate && Device.Facts.Network != NetworkKind.Local;

    public bool isDownAll =>
        isMicroendDownAll && (assetType != AssetType.Smart || FileSys.Exists(ResourcesPack.microend_patch_file));

    public bool currentCanUseMicroend => assetType is AssetType.Microend or AssetType.Smart;

    /// <summary>Logs a step of the start-up with its time.</summary>
    public static void DebugLog(string? text) => Log.Warning("log:ab {0} time:{1}s", text, Time.RealTime);

    /// <summary>Logs a warning, but only when the server asks for the optional logs.</summary>
    internal static void Trace(string text)
    {
        if (current.show_log)
            Log.Warning(text);
    }

    /// <summary>Fills in one of the server's texts. A missing one is empty, and a bad format stays as it is.</summary>
    internal static string Format(string? text, params ReadOnlySpan<object?> values) => Logger.Format(text ?? "", args: values);
}
