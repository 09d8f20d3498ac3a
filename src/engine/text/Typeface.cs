using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using static StbTrueTypeSharp.StbTrueType;

namespace Vendrask.Engine.UI;

/// <summary>One face of a TrueType or OpenType file. Measures are in ems.</summary>
internal sealed unsafe class Typeface
{
    private const int HeaderSize = 12;
    private const int TableRecordSize = 16;

    private readonly stbtt_fontinfo info = new();
    private readonly Dictionary<int, (int Index, float Advance)> glyphs = [];
    private readonly float emsPerUnit;

    // The rasterizer points into this array, which never moves and lives as long as this object.
    private readonly byte[] file;

    /// <exception cref="InvalidDataException">The bytes are no font, or have no such face.</exception>
    public Typeface(ReadOnlySpan<byte> bytes, int face)
    {
        var start = FindFace(bytes, face);
        file = GC.AllocateUninitializedArray<byte>(bytes.Length, pinned: true);
        bytes.CopyTo(file);
        if (!HasWholeTables(bytes, start) || stbtt_InitFont(info, (byte*)Unsafe.AsPointer(ref file[0]), (int)start) == 0)
            throw new InvalidDataException($"The data holds no readable font face {face}.");

        int ascent, descent, gap;
        stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
        emsPerUnit = stbtt_ScaleForMappingEmToPixels(info, 1);
        Line = new LineMetrics((ascent - descent + gap) * emsPerUnit, (ascent + gap / 2f) * emsPerUnit);
    }

    public LineMetrics Line { get; }

    public float GetAdvance(int codePoint) => Find(codePoint).Advance;

    public float GetKerning(int left, int right) =>
        stbtt_GetGlyphKernAdvance(info, Find(left).Index, Find(right).Index) * emsPerUnit;

    /// <summary>The pixels that a glyph covers, counted from the pen, when it is shifted right by part of a pixel.</summary>
    public (int Left, int Bottom, int Width, int Height) GetPixelBox(int codePoint, float size, float shift)
    {
        int left, top, right, bottom;
        var scale = size * emsPerUnit;
        stbtt_GetGlyphBitmapBoxSubpixel(info, Find(codePoint).Index, scale, scale, shift, 0, &left, &top, &right, &bottom);
        return (left, -bottom, right - left, bottom - top);
    }

    /// <summary>Draws a glyph's coverage into rows the size of its pixel box, top row first.</summary>
    public void Rasterize(int codePoint, float size, float shift, Span<byte> coverage, int width)
    {
        var scale = size * emsPerUnit;
        var height = coverage.Length / width;
        fixed (byte* pixels = coverage)
            stbtt_MakeGlyphBitmapSubpixel(info, pixels, width, height, width, scale, scale, shift, 0, Find(codePoint).Index);
    }

    private (int Index, float Advance) Find(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph))
            return glyph;

        int advance, bearing;
        var index = stbtt_FindGlyphIndex(info, codePoint);
        stbtt_GetGlyphHMetrics(info, index, &advance, &bearing);
        return glyphs[codePoint] = (index, advance * emsPerUnit);
    }

    private static long FindFace(ReadOnlySpan<byte> bytes, int face)
    {
        if (!bytes.StartsWith("ttcf"u8))
            return face == 0 ? 0 : -1;

        var entry = HeaderSize + 4L * face;
        return face >= 0 && entry + 4 <= bytes.Length && face < ReadNumber(bytes, 8) ? ReadNumber(bytes, entry) : -1;
    }

    // The rasterizer checks no bounds, so a file that was cut short must never reach it.
    private static bool HasWholeTables(ReadOnlySpan<byte> bytes, long start)
    {
        if (start < 0 || start + HeaderSize > bytes.Length)
            return false;

        var tables = BinaryPrimitives.ReadUInt16BigEndian(bytes[(int)(start + 4)..]);
        for (var i = 0; i < tables; i++)
        {
            var record = start + HeaderSize + i * TableRecordSize;
            if (record + TableRecordSize > bytes.Length)
                return false;

            var (offset, length) = (ReadNumber(bytes, record + 8), ReadNumber(bytes, record + 12));
            if (offset + length > bytes.Length)
                return false;
        }

        return true;
    }

    private static long ReadNumber(ReadOnlySpan<byte> bytes, long offset) =>
        BinaryPrimitives.ReadUInt32BigEndian(bytes[(int)offset..]);
}
