namespace Vendrask.Engine;

/// <summary>A colour in four bytes, laid out as textures and vertices store it.</summary>
[Serializable]
public record struct Color32
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;

    public Color32(byte r, byte g, byte b, byte a = 255) => (this.r, this.g, this.b, this.a) = (r, g, b, a);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public override readonly string ToString() => $"#{r:x2}{g:x2}{b:x2}{a:x2}";

    private static byte ToByte(float component) => (byte)Maths.RoundToInt(Maths.Clamp01(component) * 255);
}
