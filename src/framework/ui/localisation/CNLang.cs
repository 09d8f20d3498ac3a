using Vendrask.Engine;

namespace BF;

/// <summary>The language that the texts are written in.</summary>
public class CNLang : ILang
{
    public string Code = LangFactory.Default;

    public string code => Code;

    public bool isDone => true;

    public SystemLanguage systemLanguage => SystemLanguage.ChineseSimplified;

    public int index => 0;

    public string To(string text) => text;

    public void Release()
    {
    }
}
