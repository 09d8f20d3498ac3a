namespace Vendrask.Engine;

/// <summary>Numbered keys or buttons: which are held, and what happened to each in this frame.</summary>
internal sealed class Switches(int count)
{
    private readonly bool[] held = new bool[count];
    private readonly Change[] changes = new Change[count];

    public enum Change : byte
    {
        None,
        Pressed,
        Repeated,
        Released,
    }

    public bool AnyChanged => changes.AsSpan().ContainsAnyExcept(Change.None);

    public bool IsHeld(int code) => Has(code) && held[code];

    public Change ChangeOf(int code) => Has(code) ? changes[code] : Change.None;

    public void Set(int code, bool down)
    {
        if (!Has(code) || (!down && !held[code]))
            return;

        changes[code] = !down ? Change.Released : held[code] ? Change.Repeated : Change.Pressed;
        held[code] = down;
    }

    public void BeginFrame() => Array.Clear(changes);

    public void Reset()
    {
        Array.Clear(held);
        Array.Clear(changes);
    }

    private bool Has(int code) => (uint)code < held.Length;
}
