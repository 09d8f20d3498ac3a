using System.Globalization;
using System.Text;
using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

public partial class ABServerInfo
{
    internal const string FileName = "ABServerInfo.txt";

    private static readonly Version RunningProgram = new(0, 0, 0, 0);

    /// <summary>Makes the downloaded copy current, or else the one in the package.</summary>
    public static void LoadDefault(SystemLanguage language)
    {
        if ((ReadSavedCopy() ?? StreamingAssetLoad.GetFileBytes(FileName)) is not { } bytes)
        {
            current_ = null;
            return;
        }

        try
        {
            InitCurrent(bytes, language);
        }
        catch (Exception error)
        {
            DropSavedCopy(error);
        }
    }

    /// <summary>Parses a file and makes it current. One that can't be parsed changes nothing and gives false.</summary>
    public static bool InitCurrent(byte[] bytes, SystemLanguage language)
    {
        if (Init(bytes, language) is not { } info)
            return false;

        current_ = info;
        return true;
    }

    /// <summary>Parses a file, choosing the texts of <paramref name="language"/>. Damaged lines are logged and skipped.</summary>
    /// <returns>Null when the file as a whole makes no sense.</returns>
    public static ABServerInfo? Init(byte[] bytes, SystemLanguage language)
    {
        var config = ProgramConfig.Default;
        string? text = null;
        try
        {
            text = ReadText(bytes);
            using var lines = new StringReader(text);
            var defaultCode = ReadHeader(lines) ?? throw new FormatException("The second line must be a language code.");

            var info = new ABServerInfo();
            info.ReadEntries(lines, config, language == SystemLanguage.Unknown ? defaultCode : (int)language, defaultCode);
            info.CompleteUrls();
            info.CompleteProgramVersions(config);
            return info;
        }
        catch (Exception error)
        {
            Report.Error("text:" + Urls.MaskPassword(text));
            Report.Exception(error);
            return null;
        }
    }

    /// <summary>Decodes UTF-8, with or without a byte-order mark.</summary>
    public static string ReadText(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes is [0xEF, 0xBB, 0xBF, ..] ? bytes.AsSpan(3) : bytes);

    /// <summary>Reads the first two lines and gives the default language code; null when this is no server information.</summary>
    internal static int? ReadHeader(TextReader lines)
    {
        lines.ReadLine();
        return int.TryParse(lines.ReadLine(), CultureInfo.InvariantCulture, out var code) ? code : null;
    }

    private static byte[]? ReadSavedCopy()
    {
        try
        {
            return FileSys.Exists(save_file) ? FileSys.ReadAllBytes(save_file) : null;
        }
        catch (Exception error)
        {
            DropSavedCopy(error);
            return null;
        }
    }

    private static void DropSavedCopy(Exception reason)
    {
        Log.Exception(reason);
        FileSys.Delete(save_file);
    }

    private void ReadEntries(TextReader lines, ProgramConfig config, int currentCode, int defaultCode)
    {
        var applies = true;
        while (lines.ReadLine() is { } line)
        {
            try
            {
                if (IsDamagedBlock(line))
                    NoteDamage(line);

                switch (line)
                {
                    case "":
                        break;
                    case ['{', .., '}']:
                        applies = IsSelf(line, this, config);
                        Report.Debug("ABServerInfo:当前限制条件: {0}此包:{1} {2} {3}",
                            applies ? "满足" : "不满足", line, config.packType, config.version);
                        break;
                    case var _ when applies:
                        ParserLine(line, GetType(), this, currentCode, defaultCode);
                        break;
                    default:
                        Report.Debug("ABServerInfo:当前项不满足此包:" + Urls.MaskPassword(line));
                        break;
                }
            }
            catch (Exception error)
            {
                Report.Error("line:" + Urls.MaskPassword(line));
                Report.Exception(error);
                NoteDamage(line);
            }
        }
    }

    private void CompleteUrls()
    {
        if (string.IsNullOrEmpty(update_url_prefix))
            return;

        update_dll_url = Complete(update_dll_url);
        microend_url = Complete(microend_url);
        wx_data_pack_url = Complete(wx_data_pack_url);
        foreach (var patch in patchs ?? [])
            patch.url = Complete(patch.url);

        string? Complete(string? url) => string.IsNullOrEmpty(url) || IsAbsolute(url) ? url : update_url_prefix + url;

        static bool IsAbsolute(string url) =>
            url.StartsWith("http", StringComparison.Ordinal) || url.Contains("://", StringComparison.Ordinal);
    }

    private void CompleteProgramVersions(ProgramConfig config)
    {
        foreach (var (_, program) in programs ?? [])
        {
            if (program?.version == RunningProgram)
                program.version = config.version;
        }
    }
}
