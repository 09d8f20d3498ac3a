using Vendrask.Engine;

namespace BF;

/// <summary>Loads at once from a whole file in memory, and so serves only bundles that are files of their own.</summary>
public sealed class ByteAB(string file) : ImmediateAB(Bundle.Load(FileSys.ReadAllBytes(file)))
{
    public static IAB Create(string file, int start, int length) => new ByteAB(file);

    public static void Set() => ABFactory.CreateAB = Create;
}
