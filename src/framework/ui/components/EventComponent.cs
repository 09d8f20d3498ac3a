namespace BF;

/// <summary>A part of a panel whose subscriptions last from each show to the next hide.</summary>
public abstract class EventComponent : NormalComponent
{
    protected EventAgent? eventAgent;

    public override void OnEvent()
    {
        eventAgent?.Release();
        eventAgent ??= EventAgent.Create();
        OnBegin();
    }

    public override void OnHide() => EventAgent.Recycle(ref eventAgent);

    protected override void OnInit()
    {
    }

    /// <summary>The place to subscribe.</summary>
    protected abstract void OnBegin();
}
