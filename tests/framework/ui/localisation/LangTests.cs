/*
 * Checks that texts are translated through a table read from a resource pack, and that the chosen
 * language is saved and loaded. Table builds the table's bytes, and UseTable writes them into a
 * pack folder and makes traditional Chinese current, after which Lang.To and the components
 * translate. The language state is static, so Dispose resets it.
 */
using BF;
using Vendrask.Engine.UI;
using Vendrask.Framework.Tests.Resources;

namespace Vendrask.Framework.Tests.UI.Localisation;

public sealed class LangTests : FrameworkTest
{
    public override void Dispose()
    {
        Lang.SetLang(Lang.defaultLang);
        SystemLanguageConfig.lang = SystemLanguage.ChineseSimplified;
        base.Dispose();
    }

    [Fact]
    public void TextsAreTranslatedThroughTheTableInThePacks()
    {
        var traditional = UseTable(Table());
        Lang.SetLang(traditional);

        Assert.Equal(("繁体", true, "Language/1/"), (traditional.code, traditional.isDone, AssetBundleLoad.CurrentLang));
        // The number goes into the translated pattern, giving 第3關, and 未知, which the table lacks,
        // comes back unchanged.
        Assert.Equal(("第3關", "關閉", "未知"), (Lang.To("第{0}关", 3), Lang.To("关闭"), Lang.To("未知")));

        var template = SceneObject.CreateTemplate("Label");
        var label = template.AddComponent<Text>();
        label.Value = "关闭";
        template.AddComponent<LangComponent>().objs = [label];
        Assert.Equal("關閉", template.Clone().GetComponent<Text>()?.Value);
    }

    [Fact]
    public void AStatesTextIsAlwaysTranslatedFromWhatItsTemplateHolds()
    {
        const int FreeKey = 200;
        BF.SR.Factory.Reg<TranslatedAgent>(FreeKey);
        var state = StateValues.Words("关闭");
        var translator = new SceneObject("Switch").AddComponent<LangComponent>();
        translator.objs = [translator.WithStates(1, StateValues.Element(FreeKey, null, state))];

        UseTable(Table());
        translator.Set();
        Assert.Equal("關閉", state.value);

        // The second Set must start from the words 关闭 again. Translating the 關閉 left by the first
        // Set would not bring the source text back.
        Lang.SetLang(Lang.defaultLang);
        translator.Set();
        Assert.Equal("关闭", state.value);
    }

    [Fact]
    public void ADamagedTableNeverStopsATextFromBeingShown() => Damage.Survives(Table(), bytes =>
    {
        // Whatever bytes arrive, a lookup must answer with some text; the default language is then
        // restored before the next table is tried.
        UseTable(bytes);
        Assert.All(["第{0}关", "关闭"], text => Assert.NotNull(Lang.To(text)));
        Lang.SetLang(Lang.defaultLang);
    });

    /// <summary>
    /// FirstCN gives the index of the first character that needs translation, or -1: in “中文” the
    /// quotation mark at 0 is skipped, so the answer is 1.
    /// </summary>
    [Theory]
    [InlineData("plain", -1)]
    [InlineData("“中文”", 1)]
    [InlineData("（…！）", -1)]
    public void PunctuationNeedsNoTranslation(string text, int expected) => Assert.Equal(expected, Lang.FirstCN(text));

    [Fact]
    public void AChoiceIsSavedOnlyWhileItDiffersFromTheDevices()
    {
        Engine.Device.Facts = new() { Language = SystemLanguage.Chinese };
        SystemLanguageConfig.SetSystemLanguage(SystemLanguage.ChineseTraditional, save: true);
        // Overwritten so that the next assertions prove the value came from the file.
        SystemLanguageConfig.lang = SystemLanguage.Unknown;

        Assert.True(SystemLanguageConfig.Load());
        Assert.Equal(SystemLanguage.ChineseTraditional, SystemLanguageConfig.lang);

        // The device's Chinese counts as simplified, so this choice no longer differs and the file
        // goes.
        SystemLanguageConfig.SetSystemLanguage(SystemLanguage.ChineseSimplified, save: true);
        Assert.False(File.Exists(SystemLanguageConfig.save_key));

        File.WriteAllText(SystemLanguageConfig.save_key, "41");
        Assert.False(SystemLanguageConfig.Load());
        Assert.False(File.Exists(SystemLanguageConfig.save_key));
    }

    /// <summary>One entry that its hash identifies, and one that shares its hash with another text.</summary>
    private static byte[] Table()
    {
        var table = new MemoryStream();
        using var writer = new BinaryWriter(table);
        // An entry count, then a four-byte hash and a one-byte offset for each entry. Offsets
        // count from the end of this index: the first entry takes 1 byte for its number of
        // strings, 1 for the length prefix and 9 of UTF-8, so the second starts at 11.
        writer.Write([2, .. HashOf("第{0}关"), 0, .. HashOf("关闭"), 11]);
        // A single string is the translation alone. Four strings are two pairs of source and
        // translation, so a lookup of 关闭 must pass over 其他 although the hash matches.
        foreach (var entry in (string[][])[["第{0}關"], ["其他", "別的", "关闭", "關閉"]])
        {
            writer.Write((byte)entry.Length);
            Array.ForEach(entry, writer.Write);
        }

        return table.ToArray();

        static byte[] HashOf(string text) => BitConverter.GetBytes(KVString.GetHashCode(text));
    }

    private ILang UseTable(byte[] table)
    {
        // The folder has to match the Language/1/ that AssetBundleLoad.CurrentLang reports for
        // this language.
        Folder.Write("packs/Data/Language/1/Language_KV.bytes", table);
        ResourcesPack.InitExterPath(Folder["packs/"]);
        Lang.SetLang(LangFactory.Create(SystemLanguage.ChineseTraditional));
        return Lang.current;
    }

    private sealed class TranslatedAgent : BF.SR.ElementAgent
    {
        public override bool isLang => true;

        public override void Set(StateRoot root, BF.SR.Element element, int index) { }
    }
}
