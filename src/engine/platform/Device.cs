/*
 * Asks the current engine setup at each access and keeps no copy.
 */
namespace Vendrask.Engine;

public static class Device
{
    /// <inheritdoc cref="IDevice.Facts"/>
    public static DeviceFacts Facts => EngineLoop.Setup.Device.Facts;
}
