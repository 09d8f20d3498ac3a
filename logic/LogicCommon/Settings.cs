/*
 * Keeps the switches in the preferences and the language in the framework's configuration, and
 * passes them on to the sound manager and the translator. Setters store first and apply after,
 * because the apply steps read the stored values back.
 */
using BF;
using Vendrask.Engine;

namespace Orvane;

/// <summary>The player's choices. Each is saved and takes effect as it is made.</summary>
public static class Settings
{
    public static bool Music
    {
        get => Preferences.GetInt(nameof(Music), 1) != 0;
        set => Save(nameof(Music), value);
    }

    public static bool Clicks
    {
        get => Preferences.GetInt(nameof(Clicks), 1) != 0;
        set => Save(nameof(Clicks), value);
    }

    public static SystemLanguage Language
    {
        get => Lang.current.systemLanguage;
        set
        {
            // The event below makes the game rebuild its panels, so choosing the language already
            // in use stops here.
            if (value == Language)
                return;

            SystemLanguageConfig.SetSystemLanguage(value, save: true);
            ApplyLanguage();
            GameEvent.Fire(GameEvent.LanguageChanged);
        }
    }

    /// <summary>Puts the saved choices in force.</summary>
    public static void Apply()
    {
        ApplyLanguage();
        ApplySound();
    }

    private static void Save(string key, bool isOn)
    {
        Preferences.SetInt(key, isOn ? 1 : 0);
        ApplySound();
    }

    private static void ApplyLanguage() => Lang.SetLang(LangFactory.Create(SystemLanguageConfig.GetSystemLanguage()));

    private static void ApplySound()
    {
        // Without a sound manager the choice is still saved, and a later call applies it.
        if (App.my?.soundMgr is not { } sound)
            return;

        (sound.isMusicEnable, sound.isUIClickSound) = (Music, Clicks);
        sound.OnMusicSetChange();
    }
}
