using Vendrask.Engine.UI;

namespace BF;

/// <summary>Delivers the input when the panel manager says so, which gives it a fixed place in the frame.</summary>
public class EventSystem : EventDispatcher
{
    public void ManualUpdate() => Dispatch();

    public void UpdateNow() => Dispatch();

    protected override void Update() { }
}
