using System.Text.RegularExpressions;

namespace Vendrask.EndToEnd.Tests.Startup;

/// <summary>The server's list of patches goes wrong and is mended while the client waits at its retry box.</summary>
public sealed partial class DamagedServerInfoTests : InterruptedUpdateTest
{
    /// <summary>Said when the server information has been asked for three times, and the retry box is up.</summary>
    private const string Refused = "ABServerInfoAbroad.txt 请求失败";

    private const string Failed = "版本更新失败:";

    /// <summary>
    /// A line that can't be read whole, or one that lists a negative size, stops the update before anything is downloaded; a
    /// wrong checksum or a missing address stops it at that patch. Either way no later patch goes in, and the retry box
    /// fetches the mended file.
    /// </summary>
    [Theory]
    [InlineData("cut short", 0)]
    [InlineData("negative checksum", 0)]
    [InlineData("negative size", 0)]
    [InlineData("six-part version", 0)]
    [InlineData("null entry", 0)]
    [InlineData("wrong checksum", 1)]
    [InlineData("no url", 0)]
    public void ABrokenPatchEntryInstallsNothingAndTheRetryBoxTakesTheMendedFile(string damage, int downloadsBeforeTheFix)
    {
        var mended = Damage(PlainPatch, damage);
        var installed = File.ReadAllBytes(Player.Folder[InstalledPatches]);

        var client = Player.StartInWindow();
        Assert.Equal(Failed, StopOf(client));
        Assert.Equal(installed, File.ReadAllBytes(Player.Folder[InstalledPatches]));
        Assert.Empty(RequestsFor(ZippedPatch));
        Assert.Equal(downloadsBeforeTheFix, RequestsFor(PlainPatch).Length);

        File.WriteAllText(Published.InfoFile, mended);
        client.ClickUntil(StartScreen.BoxButton, () => client.Said("资源更新完成!"));
        client.ComesUpWith(New);
        Assert.Equal(downloadsBeforeTheFix + 1, RequestsFor(PlainPatch).Count(request => request.Status == 200));
        Assert.Single(RequestsFor(ZippedPatch));
        AssertNothingIsLeftOver();
    }

    /// <summary>
    /// A condition block that can't be read, whichever brace it lacks, may have meant to hold back or clear any of the
    /// patches, so none of them goes in. Mended, it clears them all, and the installed pack stays as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"packType":"0","clears":["patchs"]""")]
    [InlineData("\"packType\":\"0\",\"clears\":[\"patchs\"]}")]
    [InlineData("""{"packType":"0","clears":["patchs"]]}""")]
    public void ADamagedConditionBlockInstallsNothing(string block)
    {
        var sound = File.ReadAllText(Published.InfoFile);
        File.WriteAllText(Published.InfoFile, sound + block + "\n");
        var installed = File.ReadAllBytes(Player.Folder[InstalledPatches]);

        var client = Player.StartInWindow();
        Assert.Equal(Failed, StopOf(client));
        Assert.Equal(installed, File.ReadAllBytes(Player.Folder[InstalledPatches]));
        Assert.Empty(RequestsFor(PlainPatch).Concat(RequestsFor(ZippedPatch)));

        File.WriteAllText(Published.InfoFile, sound + """{"packType":"0","clears":["patchs"]}""" + "\n");
        client.ClickUntil(StartScreen.BoxButton, () => client.Said(ClientRun.Started));
        client.ComesUpWith(Old);
        Assert.Equal(installed, File.ReadAllBytes(Player.Folder[InstalledPatches]));
        Assert.Empty(RequestsFor(PlainPatch).Concat(RequestsFor(ZippedPatch)));
    }

    /// <summary>Waits until the start stops at a box or goes into the game, and tells which.</summary>
    private static string StopOf(ClientRun client)
    {
        string[] stops = [Failed, Refused, " " + ClientRun.Started];
        client.WaitUntil(() => stops.Any(client.Said), "it stopped or went into the game");
        return stops.First(client.Said);
    }

    /// <summary>Rewrites the server's line for a patch, and returns the file as it was.</summary>
    private string Damage(string patch, string damage)
    {
        var sound = File.ReadAllText(Published.InfoFile);
        var lines = sound.Split('\n');
        var index = Array.FindIndex(lines, line => line.Contains($"\"url\":\"{patch[1..]}\"", StringComparison.Ordinal));
        var line = lines[index];
        lines[index] = damage switch
        {
            "cut short" => line[..^3],
            "negative checksum" => Checksum().Replace(line, "\"crc32\":-5"),
            "negative size" => Size().Replace(line, "\"size\":-1"),
            "six-part version" => VersionMember().Replace(line, "\"version\":\"1.0.2.3.4.5\""),
            "null entry" => "patchs=[null]",
            "wrong checksum" => Checksum().Replace(line, match => $"\"crc32\":{uint.Parse(match.Groups[1].Value) ^ 1}"),
            "no url" => line.Replace($"\"url\":\"{patch[1..]}\",", "", StringComparison.Ordinal),
            _ => throw new ArgumentOutOfRangeException(nameof(damage)),
        };
        Assert.NotEqual(line, lines[index]);
        File.WriteAllText(Published.InfoFile, string.Join('\n', lines));
        return sound;
    }

    [GeneratedRegex("\"crc32\":(\\d+)")]
    private static partial Regex Checksum();

    [GeneratedRegex("\"size\":\\d+")]
    private static partial Regex Size();

    [GeneratedRegex("\"version\":\"[^\"]*\"")]
    private static partial Regex VersionMember();
}
