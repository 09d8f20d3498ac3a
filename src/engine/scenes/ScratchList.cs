namespace Vendrask.Engine;

/// <summary>
/// A list borrowed for one <c>using</c> block: a snapshot that callbacks can't disturb and that costs no garbage.
/// </summary>
internal readonly ref struct ScratchList<T>
{
    private static readonly Stack<List<T>> Spare = [];

    private ScratchList(List<T> items) => Items = items;

    public List<T> Items { get; }

    public static ScratchList<T> Rent() => new(Spare.TryPop(out var list) ? list : []);

    public void Dispose()
    {
        Items.Clear();
        Spare.Push(Items);
    }
}
