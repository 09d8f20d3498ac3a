/*
 * Holds one record in public fields and builds lists of them from a seeded generator, so that runs
 * compare the same data.
 */
namespace Vendrask.Bench;

/// <summary>A typical record of game data.</summary>
[Serializable]
public sealed class Player
{
    public int id;
    public string name = "";
    public long coins;
    public double rating;
    public bool online;
    public List<int> levels = [];

    public static List<Player> Many(int count)
    {
        // Reordering or adding random calls below changes the values, even with this fixed seed.
        var random = new Random(1);
        return [.. Enumerable.Range(0, count).Select(id => new Player
        {
            id = id,
            name = $"Player number {id}",
            coins = random.NextInt64(1L << 40),
            rating = Math.Round(random.NextDouble() * 3000, 2),
            online = id % 3 == 0,
            levels = [random.Next(100), random.Next(100), random.Next(100)],
        })];
    }
}
