using Vendrask.Engine;

namespace BF;

/// <summary>Loads at once, straight from the pack file.</summary>
public sealed class ABFileSync(string file, int start) : ImmediateAB(Bundle.Load(file, start))
{
    public static IAB Create(string file, int start, int length) => new ABFileSync(file, start);

    public static void Set() => ABFactory.CreateAB = Create;
}
