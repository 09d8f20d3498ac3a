namespace Vendrask.Framework.Tests.Resources;

internal static class Damage
{
    /// <summary>The file cut off at every length, and with every byte changed in a few telling ways.</summary>
    public static IEnumerable<byte[]> Of(byte[] file)
    {
        for (var i = 0; i < file.Length; i++)
        {
            yield return file[..i];
            foreach (var flip in (byte[])[0x01, 0x80, 0xFF])
                yield return [.. file[..i], (byte)(file[i] ^ flip), .. file[(i + 1)..]];
        }
    }

    /// <summary>Feeds a reader each damaged form of a file, and checks that none makes it allocate much.</summary>
    public static void Survives(byte[] file, Action<byte[]> read)
    {
        foreach (var damaged in Of(file))
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            read(damaged);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4 << 20);
        }
    }
}
