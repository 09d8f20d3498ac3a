using StbImageWriteSharp;

namespace Vendrask.Engine.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void APngKeepsEveryPixelAndDamageGivesNull()
    {
        var texture = new Texture(2, 3);
        texture.SetPixels([.. Enumerable.Range(0, 6).Select(i => new Color32((byte)(40 * i), 1, 2, (byte)(255 - i)))]);
        var png = texture.EncodePng();

        Assert.Equal(texture.GetPixels(), Texture.Decode(png)!.GetPixels());
        Assert.All([[], png[..20], png[..45], "no picture"u8.ToArray()], file => Assert.Null(Texture.Decode(file)));
    }

    [Fact]
    public void AJpegIsDecodedOpaqueAndUpright()
    {
        byte[] whiteAboveBlack = [.. Enumerable.Repeat<byte>(255, 8 * 8), .. new byte[8 * 8]];
        using var file = new MemoryStream();
        new ImageWriter().WriteJpg(whiteAboveBlack, 8, 16, ColorComponents.Grey, file, quality: 100);

        var texture = Texture.Decode(file.ToArray())!;

        Assert.Equal((Color.Black, Color.White), (texture.GetPixel(4, 2), texture.GetPixel(4, 13)));
    }

    [Theory]
    [InlineData(TextureWrap.Clamp, 0f, 0f)]
    [InlineData(TextureWrap.Clamp, 0.375f, 0.25f)]
    [InlineData(TextureWrap.Clamp, 0.75f, 1f)]
    [InlineData(TextureWrap.Repeat, 0f, 0.5f)]
    public void SamplingBlendsBetweenPixelCentres(TextureWrap wrap, float u, float alpha)
    {
        var texture = new Texture(2, 1, TextureFormat.Alpha8) { Wrap = wrap };
        texture.SetPixel(1, 0, Color.White);

        Assert.Equal(alpha, texture.Sample(u, 0.5f).a, 0.001f);
    }
}
