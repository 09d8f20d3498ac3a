/*
 * Holds the chosen language in a static field and keeps it in a small file under the local base
 * path. Load fills the field from that file or, without one, from the device; SetSystemLanguage
 * changes it and saves on request. Save and Load both rely on GetOSDefaultLanguage, so a missing
 * file means "follow the device".
 */
using Vendrask.Engine;

namespace BF;

/// <summary>The player's choice of language. It is saved only while it differs from the device's.</summary>
public static class SystemLanguageConfig
{
    public static SystemLanguage lang = SystemLanguage.ChineseSimplified;

    public static string save_key => ResourcesPath.LocalBasePath + "/SystemLanguageConfig";

    public static SystemLanguage GetSystemLanguage() => lang;

    public static void SetSystemLanguage(SystemLanguage language, bool save)
    {
        // An unchanged language returns before the save as well, so the file stays untouched.
        if (language == lang)
            return;

        lang = language;
        if (save)
            Save();
    }

    /// <summary>
    /// Plain Chinese counts as Simplified, and a language outside this list gives Unknown, which
    /// Load can then put into lang.
    /// </summary>
    public static SystemLanguage GetOSDefaultLanguage()
    {
        var device = Application.Language;
        Log.Debug("systemLanguage:" + device);
        return device switch
        {
            SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => SystemLanguage.ChineseSimplified,
            SystemLanguage.ChineseTraditional => device,
            SystemLanguage.English or SystemLanguage.Japanese or SystemLanguage.Korean => device,
            _ => SystemLanguage.Unknown,
        };
    }

    public static void Save()
    {
        try
        {
            // Without a file, the next Load follows the device even if its language has changed by
            // then.
            if (lang == GetOSDefaultLanguage())
                FileSys.Delete(save_key);
            else
                AtomicFile.WriteAllText(save_key, lang.ToString());
        }
        catch (Exception error)
        {
            Log.Exception(error);
        }
    }

    /// <summary>Takes the saved choice, and says whether there was one. Without a file, the device's language is taken.</summary>
    public static bool Load()
    {
        if (!FileSys.Exists(save_key))
        {
            lang = GetOSDefaultLanguage();
            return false;
        }

        try
        {
            var name = FileSys.ReadAllText(save_key);
            // IsDefined accepts exact names only, whereas Enum.Parse alone would also take a
            // number such as "6".
            lang = Enum.IsDefined(typeof(SystemLanguage), name)
                ? Enum.Parse<SystemLanguage>(name)
                : throw new FormatException("The saved choice names no language.");
            return true;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            FileSys.Delete(save_key);
            return false;
        }
    }
}
