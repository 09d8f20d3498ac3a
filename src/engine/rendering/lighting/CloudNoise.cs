namespace Vendrask.Engine;

/// <summary>
/// The tiling pattern that shaders get as <c>u_noise</c>. Computed once, it spares the sky that work in every pixel.
/// </summary>
public static class CloudNoise
{
    private const int Size = 256;

    private static Texture? texture;

    /// <summary>Red is the thickness of the clouds, and green how much light from above reaches the spot.</summary>
    public static Texture Texture => texture.Exists() ? texture : texture = Create();

    private static Texture Create()
    {
        var thickness = new float[Size * Size];
        var random = new Random(11);
        for (var (cells, weight) = (4, 0.62f); cells <= 64; cells *= 2, weight *= 0.46f)
            AddPuffs(thickness, cells, weight, random);

        var mean = thickness.Average();
        var pixels = new Color32[thickness.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var above = thickness[(i + 5 * Size) % pixels.Length];
            pixels[i] = new Color(0.5f + thickness[i] - mean, 0.6f + 3.2f * (thickness[i] - above), 0, 1);
        }

        var result = new Texture(Size, Size) { Name = nameof(CloudNoise), Wrap = TextureWrap.Repeat };
        result.SetPixels(pixels);
        return result;
    }

    /// <summary>Adds a soft round puff at a random place in each cell of a grid.</summary>
    private static void AddPuffs(float[] thickness, int cells, float weight, Random random)
    {
        var radius = Size / cells;
        for (var cell = 0; cell < cells * cells; cell++)
        {
            var (centreX, centreY) = (cell % cells * radius + random.Next(radius), cell / cells * radius + random.Next(radius));
            var strength = weight * (0.3f + 0.7f * random.NextSingle());
            for (var y = -radius; y <= radius; y++)
            {
                for (var x = -radius; x <= radius; x++)
                {
                    var falloff = 1 - (float)(x * x + y * y) / (radius * radius);
                    var (column, row) = ((centreX + x) & (Size - 1), (centreY + y) & (Size - 1));
                    if (falloff > 0)
                        thickness[row * Size + column] += strength * falloff * falloff;
                }
            }
        }
    }
}
