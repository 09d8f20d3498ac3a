using System.Reflection;
using BF;
using static BF.DeviceInfo.Type;

namespace Vendrask.Framework.Tests.Startup.Devices;

public class DeviceTests : FrameworkTest
{
    private const string Key = PrivacyConsentManager.PRIVACY_CONSENT_KEY;

    public DeviceTests() =>
        typeof(PrivacyConsentManager).GetField("_hasConsented", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null,
            null);

    [Theory]
    [InlineData("// Box\t\t1\n\nBox\t\t3\tnote\nBox\t\t1", 3000, Low)]
    [InlineData("Box\t\t4", 3000, Medium)]
    [InlineData("Other\t\t3", 2800, High)]
    [InlineData("Other\t\t3", 2799, Medium)]
    [InlineData("Box\t\tlow", 3000, High)]
    [InlineData(null, 2000, Medium)]
    public void TheTableClassifiesADeviceAndFailingThatItsFrequency(string? table, int megahertz,
        DeviceInfo.Type expected)
    {
        Engine.Device.Facts = new() { Model = "Box", ProcessorMegahertz = megahertz, MemoryMebibytes = 1536 };
        if (table is not null)
            UseTable(table);
        DeviceInfo.Init();

        Assert.Equal((expected, 1.5f), (DeviceInfo.type, DeviceInfo.systemMemorySize));
    }

    [Fact]
    public void ALineMatchesByProcessorOnlyWhenItNamesNoModel()
    {
        UseTable("Other\tChip\t3\n\tChip\t1");
        (DeviceInfo.model, DeviceInfo.cpu) = ("Box", "Chip");

        Assert.True(DeviceInfo.Config(out var type));
        Assert.Equal(High, type);
    }

    [Theory]
    [InlineData("model name\t: Core\nHardware\t: Qualcomm Technologies, Inc SM8150\r\nSerial\t: 0", "SM8150")]
    [InlineData("Hardware\t: Qualcomm MSM8974", "MSM8974")]
    [InlineData("model name\t: Desk 9\nmodel name\t: Desk 9", "Desk 9")]
    [InlineData("processor\t: 0", "")]
    public void TheProcessorIsNamedWithoutItsMaker(string cpuInfo, string name) =>
        Assert.Equal(name, DeviceInfo.CpuNameIn(cpuInfo));

    [Fact]
    public void AFileThatHoldsNoNumberGivesZeroAndAnError()
    {
        string[] files = [Folder.Write("good", "42\n"), Folder.Write("bad", "fast"), Folder["missing"]];

        Assert.Equal([42, 0, 0], files.Select(DeviceInfo.IntParseByFile));
        Assert.Equal(2, Logs.Errors.Count());
    }

    [Fact]
    public void ConsentIsReadFromThePreferenceOnlyOnce()
    {
        Assert.False(PrivacyConsentManager.HasConsented());

        Preferences.SetInt(Key, 1);
        Assert.False(PrivacyConsentManager.HasConsented());

        PrivacyConsentManager.SetConsented();
        Assert.True(PrivacyConsentManager.HasConsented());
    }

    [Fact]
    public void ThePlatformsConsentIsMirroredAndClearedWithOurs()
    {
        var record = Engine.Device.Consent = new ConsentRecord { IsGiven = true };

        Assert.True(PrivacyConsentManager.HasConsented() && Preferences.GetInt(Key) == 1);

        PrivacyConsentManager.ClearConsent();

        Assert.False(PrivacyConsentManager.HasConsented() || Preferences.Has(Key) || record.IsGiven);
    }

    private void UseTable(string table)
    {
        Folder.Write("pack/Data/DeviceInfo.csv", table);
        ResourcesPack.InitExterPath(Folder["pack/"]);
    }

    private sealed class ConsentRecord : IConsentRecord
    {
        public bool IsGiven { get; set; }
    }
}
