namespace BF;

/// <summary><see cref="EventAgentComponent"/> under the second name by which logic modules know it.</summary>
public class EventTimerComponent : EventAgentComponent;
