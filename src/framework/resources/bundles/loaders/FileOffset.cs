using Vendrask.Engine;

namespace BF;

/// <summary>Loads in the background, straight from the pack file. The default.</summary>
public sealed class FileOffset(string file, int start) : BackgroundAB(Bundle.LoadInBackground(file, start))
{
    public static IAB Create(string file, int start, int length) => new FileOffset(file, start);

    public static void Set() => ABFactory.CreateAB = Create;
}
