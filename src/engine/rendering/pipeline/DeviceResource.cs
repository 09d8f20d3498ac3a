namespace Vendrask.Engine;

/// <summary>An object of which the render device keeps a copy from its first use until it is destroyed.</summary>
public abstract class DeviceResource : EngineObject
{
    protected override void OnReleased() => Drawing.Device?.Release(this);
}
