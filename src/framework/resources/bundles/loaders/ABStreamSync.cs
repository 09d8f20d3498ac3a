using Vendrask.Engine;

namespace BF;

/// <summary>Loads at once, through a window over the pack file.</summary>
public sealed class ABStreamSync(Archive.DStream window) : ImmediateAB(Bundle.Load(window), window)
{
    public static IAB Create(string file, int start, int length) =>
        new ABStreamSync(FileStreamOffset.CreateStreamByFile(file, start, length));

    public static void Set() => ABFactory.CreateAB = Create;
}
