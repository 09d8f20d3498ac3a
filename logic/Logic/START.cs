using BF;

namespace Orvane;

/// <summary>The modules' main type: the loader calls it before any other of their code runs, and again when they go.</summary>
public static class START
{
    public static void Init() => Settings.Apply();

    /// <summary>A language's table is an open file of the packs, which a restart may replace.</summary>
    public static void Release() => Lang.SetLang(Lang.defaultLang);
}
