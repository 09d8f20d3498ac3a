using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    private static Sprite? EmptySprite;

    /// <summary>The shared transparent placeholder, shown while a real sprite loads. Never destroy it.</summary>
    public static Sprite GetEmptySprite() => EmptySprite.Exists() ? EmptySprite : EmptySprite = CreateEmptySprite();

    /// <summary>Reads what was drawn back into a texture that the caller owns. An error is logged and gives null.</summary>
    public static Texture? ToTexture2D(RenderTexture rt)
    {
        try
        {
            return rt.ReadBack();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            return null;
        }
    }

    /// <summary>What was drawn as a PNG file; null after a failed read-back or encoding, which is logged.</summary>
    public static byte[]? EncodeToPNG(RenderTexture rt) => EncodeToPNG(rt, 1);

    /// <inheritdoc cref="EncodeToPNG(RenderTexture)"/>
    public static byte[]? EncodeToPNG(RenderTexture rt, float scale)
    {
        if (ToTexture2D(rt) is not { } picture)
            return null;

        Texture? scaled = null;
        try
        {
            if (scale != 1)
                scaled = Texture2DScale(picture, scale);
            return (scaled ?? picture).EncodePng();
        }
        catch (Exception ex)
        {
            Log.Exception(ex);
            return null;
        }
        finally
        {
            picture.DestroyNow();
            scaled?.DestroyNow();
        }
    }

    /// <summary>A resampled copy that the caller owns; its size is truncated to whole pixels.</summary>
    public static Texture Texture2DScale(Texture tex, float ratio) =>
        Texture2DScale(tex, (int)(tex.Width * ratio), (int)(tex.Height * ratio));

    /// <summary>A bilinearly resampled copy that the caller owns.</summary>
    public static Texture Texture2DScale(Texture tex, int width, int height)
    {
        var scaled = new Texture(width, height, tex.Format);
        ForEachMinMax(0, 0, width, height, (x, y) => scaled.SetPixel(x, y, tex.Sample((float)x / width, (float)y / height)));
        return scaled;
    }

    /// <summary>Saves what was drawn as a PNG file, creating its folder.</summary>
    /// <exception cref="IOException">The picture could not be read back, encoded or written.</exception>
    public static void SaveToFile(RenderTexture rt, string file) =>
        SavePng(EncodeToPNG(rt) ?? throw new IOException($"There is no picture to save to {file}."), file);

    /// <summary>Saves the texture as a PNG file, creating its folder.</summary>
    public static void SaveToFile(Texture t2d, string file) => SavePng(t2d.EncodePng(), file);

    public static void SetDebugName(RenderTexture rt, string name) => rt.Name = $"{name} [{rt.Width},{rt.Height}] {rt.Format}";

    /// <summary>Gives each material the variant of its shader whose name ends in the key, where there is one.</summary>
    public static void RelpaceShader(Material?[] materials, string key) =>
        SwitchShaders(materials, name => name.EndsWith(key, StringComparison.Ordinal) ? null : name + key);

    /// <summary>Undoes <see cref="RelpaceShader"/>.</summary>
    public static void RestoreShader(Material?[] materials, string key) =>
        SwitchShaders(materials, name => name.EndsWith(key, StringComparison.Ordinal) ? name[..^key.Length] : null);

    private static void SwitchShaders(Material?[] materials, Func<string, string?> rename)
    {
        foreach (var material in materials)
        {
            if (material.Exists() && material.Shader.Exists() && rename(material.Shader.Name) is { } name)
                material.Shader = Shader.Find(name) ?? material.Shader;
        }
    }

    private static void SavePng(byte[] png, string file)
    {
        FileSys.CreateDirectoryOf(file);
        AtomicFile.WriteAllBytes(file, png);
    }

    private static Sprite CreateEmptySprite()
    {
        const int Side = 8;

        var texture = new Texture(Side, Side) { Name = "Empty" };
        texture.SetPixels([.. Enumerable.Repeat(new Color32(1, 1, 1, 0), Side * Side)]);
        return new Sprite(texture);
    }
}
