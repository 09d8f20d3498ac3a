using System.Text.Json;
using System.Text.RegularExpressions;
using Codec.Checksums;
using Orvane;

namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>
/// What the start screen and its boxes show on a desktop whose language is English, as the client itself reports: the server's
/// texts in their English, and any Chinese text with its English.
/// </summary>
public sealed partial class EnglishLineTests : WholeStartTest
{
    [GeneratedRegex(@"\p{IsCJKUnifiedIdeographs}")]
    private static partial Regex Chinese { get; }

    [Fact]
    public void AnUpdateThatFailsOnceThenAGameAndANewerProgramShowEnglishOrChineseWithItsEnglish()
    {
        var first = Release(Builds.Shipped());
        var patch = Server.Files[Publish(first, first.Next().With("Data/news.txt", Builds.Noise(200_000)), zipped: true).TrimStart('/')];
        WatchTexts();

        // Without its patch the first attempt fails.
        File.Move(patch, patch + ".away");

        var client = Player.StartInWindow("env", "LANGUAGE=en_GB");
        client.WaitUntil(() => Shown(client).Contains(("Retry", "")), "the retry box came");
        File.Move(patch + ".away", patch);
        client.ClickUntil(StartScreen.BoxButton, () => client.Said(ClientRun.Started));

        // The installed patches are reported in words that contain the ones above, before the game's text is shown.
        client.WaitForTheGame();

        var program = new { version = "99.0.0", url = Server.Url + "game.html" };
        Published.AddLine($$"""programs={"0":{{JsonSerializer.Serialize(program)}} }""");
        var offered = Player.StartInWindow("env", "LANGUAGE=en_GB");
        offered.ClickUntil(StartScreen.BoxButton, () => Player.OpenedPages.Length > 0);

        Assert.Contains("systemLanguage:English", client.Log);
        (string Text, string Beside)[] shown = [.. Shown(client), .. Shown(offered)];
        Assert.Contains(("Update", ""), shown);
        Assert.Contains(("Entering the game", ""), shown);
        Assert.Contains(("A new version is available. Please download it.", ""), shown);
        Assert.Contains(("Open website", ""), shown);
        Assert.Contains(shown, text => text.Text.StartsWith("Updating (0 b/", StringComparison.Ordinal));
        Assert.DoesNotContain(shown, text => Chinese.IsMatch(text.Text) && !HasEnglishLine(text.Text, text.Beside));
    }

    /// <summary>The update module has the client print its texts.</summary>
    private void WatchTexts()
    {
        var module = Builds.ModuleOf(typeof(hot.HotUpdate));
        Server.Files.Write("update.dll", module);
        Published.AddLine("update_dll_url=update.dll");
        Published.AddLine($"update_dll_crc32={CRC32.Of(module)}");
        Published.AddLine("watchTexts=1");
    }

    private static (string Text, string Beside)[] Shown(ClientRun client) =>
    [
        .. client.Process.Lines
            .Where(line => line.StartsWith(ShownTexts.Prefix, StringComparison.Ordinal))
            .Select(line => line[ShownTexts.Prefix.Length..].Split('\t'))
            .Select(parts => (Unescape(parts[0]), Unescape(parts[1]))),
    ];

    private static string Unescape(string text) => text.Replace("\\n", "\n");

    /// <summary>The game's rule: a line without Chinese under the Chinese, or an English text beside it.</summary>
    private static bool HasEnglishLine(string text, string beside)
    {
        bool IsEnglish(string line) => line.Trim().Length > 0 && !Chinese.IsMatch(line);
        return text.Split('\n') is [_, .., var last] && IsEnglish(last) || IsEnglish(beside);
    }
}
