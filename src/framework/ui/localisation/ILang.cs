using Vendrask.Engine;

namespace BF;

/// <summary>A language into which the game's Simplified Chinese texts are translated.</summary>
public interface ILang
{
    /// <summary>The name that the player sees.</summary>
    string code { get; }

    /// <summary>Whether its table is ready.</summary>
    bool isDone { get; }

    SystemLanguage systemLanguage { get; }

    /// <summary>Its place in <see cref="LangFactory.Alls"/>.</summary>
    int index { get; }

    /// <summary>The translation, or the text itself when there is none.</summary>
    string To(string text);

    void Release();
}
