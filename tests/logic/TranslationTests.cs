/*
 * Checks that Chinese texts have their Traditional form and their English line. One group of tests
 * looks texts up straight from source files or a fixed list; the other plays a round and inspects
 * the texts on each screen. The constructor chooses Traditional first, since lookups and screens
 * follow the current language.
 */
using System.Text;
using System.Text.RegularExpressions;
using Vendrask.Framework.Tests.UI;

namespace Vendrask.Logic.Tests;

public sealed partial class TranslationTests : PlayTest
{
    /// <summary>A language goes by its own name in every other.</summary>
    private const string SimplifiedName = "简体";

    /// <summary>Has codes for the Traditional characters only, which makes it a judge of texts that need no translation.</summary>
    private static readonly Encoding Big5 = CodePagesEncodingProvider.Instance.GetEncoding("big5")!;

    public TranslationTests() => ChooseLanguage("Traditional");

    /// <summary>A quoted text, or the first column of a table, with a Chinese character in it.</summary>
    [GeneratedRegex("""(?<=")[^"\n]*\p{IsCJKUnifiedIdeographs}[^"\n]*(?=")|^\p{IsCJKUnifiedIdeographs}+(?=\t)""", RegexOptions.Multiline)]
    private static partial Regex ChineseText { get; }

    [Theory]
    [InlineData("logic", "*.cs")]
    [InlineData("content/Assets", "*.prefab")]
    [InlineData("content/pack", "*.tsv")]
    public void Every_Chinese_text_in_the_sources_has_its_Traditional_form(string folder, string files)
    {
        // Matches are raw source text, so escapes such as \n are turned into real characters
        // before the lookup, as they would be at run time.
        var texts = Directory.GetFiles(Path.Join(BuiltClient.Sources, folder), files, SearchOption.AllDirectories)
            .SelectMany(file => ChineseText.Matches(File.ReadAllText(file)))
            .Select(match => Lang.To(Regex.Unescape(match.Value)))
            .ToList();

        // Without this, a wrong folder or pattern would find nothing and pass.
        Assert.NotEmpty(texts);
        Assert.DoesNotContain(texts, IsSimplified);
    }

    [Theory]
    [InlineData("资源更新")]
    [InlineData("资源下载失败，请检查网络之后重试")]
    [InlineData("当前有资源需要更新，请退出游戏后重进!")]
    public void The_framework_texts_that_the_game_translates_have_their_Traditional_form(string text) =>
        Assert.False(IsSimplified(Lang.To(text)), Lang.To(text));

    [Fact]
    public void No_screen_shows_a_Simplified_text() =>
        MakeRound(look: () => Assert.DoesNotContain(Everything<Text>().Select(text => text.Value), IsSimplified));

    [Fact]
    public void Every_Chinese_text_on_every_screen_and_in_the_quit_box_has_its_English_line()
    {
        // Collects the texts of the whole round, each once, so that one failure lists them
        // together.
        var lacking = new HashSet<string>();
        void Look() => lacking.UnionWith(Everything<Text>()
            .Where(text => EnglishLine.IsNeeded(text) && !EnglishLine.IsUnder(text))
            .Select(text => text.Value));

        Look();
        MakeRound(Look);
        Assert.Empty(lacking);
    }

    /// <summary>
    /// Big5 takes two bytes for a character it has and one for the substitute of one it lacks: 簡
    /// gives 2, 简 gives 1. The range keeps out Latin letters, which also take one byte.
    /// </summary>
    private static bool IsSimplified(string text) =>
        text != SimplifiedName && text.Any(letter => letter is >= '\u4e00' and <= '\u9fff' && Big5.GetByteCount([letter]) == 1);
}
