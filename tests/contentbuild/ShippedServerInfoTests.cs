/*
 * Checks that the ABServerInfo.txt beside the test assembly parses, names the program's own
 * default version, so that there is nothing newer to offer, and words its retry button in the
 * player's language, or in English for an unknown one.
 */
using BF;

namespace Vendrask.ContentBuild.Tests;

public sealed class ShippedServerInfoTests : BuildTest
{
    [Theory]
    [InlineData(SystemLanguage.Unknown, "Retry")]
    [InlineData(SystemLanguage.ChineseSimplified, "重试")]
    [InlineData(SystemLanguage.ChineseTraditional, "重試")]
    public void ItOffersNoUpdateAndSpeaksThePlayersLanguageOrEnglish(SystemLanguage language, string retry)
    {
        var info = ABServerInfo.Init(File.ReadAllBytes(Path.Join(AppContext.BaseDirectory, "ABServerInfo.txt")), language)!;

        Assert.Equal(retry, info.errorBtn);
        Assert.Equal(ProgramConfig.Default.version, info.programs!["0"].version);
        Assert.False(string.IsNullOrEmpty(info.programs["0"].url));

        // A misspelt key would land among the custom values.
        Assert.Empty(info.customValues);
    }
}
