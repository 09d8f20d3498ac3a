/*
 * Each access goes to the current engine setup's device; Consent is null where none is kept.
 */
namespace Vendrask.Engine;

public static class Device
{
    /// <inheritdoc cref="IDevice.Facts"/>
    public static DeviceFacts Facts => EngineLoop.Setup.Device.Facts;

    /// <inheritdoc cref="IDevice.Consent"/>
    public static IConsentRecord? Consent => EngineLoop.Setup.Device.Consent;
}
