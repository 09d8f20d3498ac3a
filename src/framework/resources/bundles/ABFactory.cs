namespace BF;

public static class ABFactory
{
    /// <summary>
    /// Starts a bundle load, given file, offset and length. Each kind of loader has a Set that puts itself here.
    /// </summary>
    public static Func<string, int, int, IAB> CreateAB = FileOffset.Create;
}
