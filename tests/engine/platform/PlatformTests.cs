namespace Vendrask.Engine.Tests.Devices;

public sealed class PlatformTests
{
    [Fact]
    public void PreferencesOutlastTheEngineWithoutBeingSaved()
    {
        using var folder = new TempFolder();
        TestEngine Start() => new(setup => setup with { Application = ApplicationInfo.Below(folder.Path, "package.zip") });

        using (Start())
        {
            Preferences.SetInt("odd=key\n", -5);
            Preferences.SetInt("dropped", 1);
            Preferences.Delete("dropped");
        }

        using (Start())
        {
            Assert.Equal(-5, Preferences.GetInt("odd=key\n"));
            Assert.Equal(3, Preferences.GetInt("dropped", fallback: 3));
        }
    }

    [Fact]
    public void PreferencesThatCantBeSavedHoldForTheRunAndAreReportedOnce()
    {
        using var engine = new TestEngine();
        Directory.CreateDirectory(engine.Folder["data/preferences.txt"]);

        Preferences.SetInt("music", 0);
        Preferences.SetInt("sound", 0);
        Preferences.Delete("music");

        Assert.Equal((0, 1), (Preferences.GetInt("sound", 1), Preferences.GetInt("music", 1)));
        Assert.StartsWith($"Settings can't be saved in {Application.DataFolder}, ", Assert.Single(engine.Errors));
        Assert.Empty(Directory.GetFiles(engine.Folder["data"]));
    }

    [Theory]
    [InlineData("https://example.com/get", 1)]
    [InlineData("file:///etc/passwd", 0)]
    [InlineData("/bin/sh", 0)]
    [InlineData("", 0)]
    public void OnlyWebAddressesReachTheSystemsOpener(string url, int opened)
    {
        using var engine = new TestEngine();

        Application.OpenUrl(url);

        Assert.Equal(opened, engine.Display.OpenedPages.Count);
    }
}
