using BF;
using Vendrask.Engine;

public static partial class BinaryWRExtensions
{
    public static void WriteVector2(this BinaryWriter bw, Vector2 p)
    {
        bw.Write(p.x);
        bw.Write(p.y);
    }

    /// <summary>Writes a counted array of vectors; null is written as an empty one.</summary>
    public static void WriteVector2s(this BinaryWriter bw, Vector2[]? ps)
    {
        ps ??= [];
        bw.Write7BitEncodedUInt((uint)ps.Length);
        foreach (var p in ps)
            bw.WriteVector2(p);
    }

    public static Vector2 ReaderVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    /// <summary>A counted array of vectors; an empty one is the shared empty array.</summary>
    public static Vector2[] ReaderVector2s(this BinaryReader reader) => ReadArray(reader, 2 * sizeof(float), ReaderVector2);

    /// <summary>An opaque colour from four bytes: one that is ignored, then blue, green and red.</summary>
    public static Color ReadColor(this BinaryReader reader)
    {
        var packed = reader.ReadUInt32();
        return new Color(Channel(24), Channel(16), Channel(8), 1);

        float Channel(int shift) => (byte)(packed >> shift) * Utility.ChannelStep;
    }
}
