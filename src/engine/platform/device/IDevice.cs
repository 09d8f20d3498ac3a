namespace Vendrask.Engine;

/// <summary>The machine that the engine runs on.</summary>
public interface IDevice
{
    /// <summary>The facts as they are now.</summary>
    DeviceFacts Facts { get; }

    /// <summary>Null where the platform keeps none, as on a desktop.</summary>
    IConsentRecord? Consent => null;
}
