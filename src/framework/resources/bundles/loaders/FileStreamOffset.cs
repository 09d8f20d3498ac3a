using Vendrask.Engine;

namespace BF;

/// <summary>Loads in the background, through a window over the pack file.</summary>
public sealed class FileStreamOffset(Archive.DStream window) : BackgroundAB(Bundle.LoadInBackground(window), window)
{
    public static IAB Create(string file, int start, int length) => new FileStreamOffset(CreateStreamByFile(file, start, length));

    public static Archive.DStream CreateStreamByFile(string file, int start, int length) => new(file, start, length);

    public static void Set() => ABFactory.CreateAB = Create;
}
