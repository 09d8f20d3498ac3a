/*
 * Checks how the processor's speed is read from a processor list: fractions are cut off, so
 * 2499.998 gives 2499, an unreadable entry is passed over, and an absent or oversized number gives
 * 0.
 */
namespace Vendrask.Desktop.Tests;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("processor\t: 0\nvendor_id\t: GenuineIntel\ncpu MHz\t\t: 2499.998\ncache size\t: 16384 KB\n", 2499)]
    [InlineData("cpu MHz: 3000", 3000)]
    [InlineData("cpu MHz\t\t: unknown\ncpu MHz\t\t: 1800.000", 1800)]
    [InlineData("cpu MHz\t\t: 99999999999", 0)]
    [InlineData("processor\t: 0\nBogoMIPS\t: 50.00\n", 0)]
    [InlineData("", 0)]
    public void TheProcessorsPresentSpeedIsTheFirstThatTheListGives(string processors, int megahertz) =>
        Assert.Equal(megahertz, DesktopDevice.PresentMegahertz(processors));
}
