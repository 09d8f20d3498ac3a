namespace Vendrask.Engine;

/// <summary>The machine that the engine runs on.</summary>
public interface IDevice
{
    /// <summary>The facts as they are now.</summary>
    DeviceFacts Facts { get; }
}
