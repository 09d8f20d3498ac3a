/*
 * Covers the placeholder sprite, picture scaling and saving, and the switch between shaders and
 * their named variants. Pixel tests compare exact colours, and the failure test destroys its
 * target first so that reading it back cannot succeed.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class ImageUtilityTests : FrameworkTest
{
    [Fact]
    public void ThePlaceholderIsSharedAndTransparent()
    {
        var sprite = Utility.GetEmptySprite();

        Assert.Same(sprite, Utility.GetEmptySprite());
        Assert.Equal(Enumerable.Repeat(new Color32(1, 1, 1, 0), 64), sprite.Texture.GetPixels());
    }

    [Fact]
    public void ScalingSamplesAtPixelCornersAndTruncatesTheSize()
    {
        var ramp = new Texture(4, 3);
        // Red runs 0, 60, 120, 180 along each row. At 0.6 the size 4 x 3 becomes 2.4 x 1.8,
        // truncated to 2 x 1; the samples fall at the left edge (0) and midway between 60 and 120
        // (90).
        ramp.SetPixels([.. Enumerable.Range(0, 12).Select(i => new Color32((byte)(i % 4 * 60), 0, 0))]);

        Utility.SaveToFile(Utility.Texture2DScale(ramp, 0.6f), Folder["shots/small.png"]);

        var saved = Texture.Decode(File.ReadAllBytes(Folder["shots/small.png"]));
        Assert.NotNull(saved);
        Assert.Equal([new Color32(0, 0, 0), new Color32(90, 0, 0)], saved.GetPixels());
    }

    [Fact]
    public void AFailedReadBackGivesNoPictureAndKeepsTheOldFile()
    {
        var target = new RenderTexture(8, 8);
        target.DestroyNow();
        var file = Folder.Write("shot.png", "old");

        Assert.Null(Utility.EncodeToPNG(target, 0.5f));
        Assert.Single(Logs.Exceptions);
        Assert.Throws<IOException>(() => Utility.SaveToFile(target, file));
        Assert.Equal("old", File.ReadAllText(file));
    }

    [Fact]
    public void ShadersSwitchToTheirVariantAndBack()
    {
        Shader[] shaders = [new("Toy", ""), new("Toy Grey", ""), new("Toy Grey Grey", ""), new("Lonely", "")];
        Material?[] materials = [new(shaders[0]), new(shaders[3]), null];

        Utility.RelpaceShader(materials, " Grey");
        // Repeating the switch must not go on to "Toy Grey Grey", which would expose that;
        // "Lonely" has no variant and keeps its shader.
        Utility.RelpaceShader(materials, " Grey");
        Assert.Equal([shaders[1], shaders[3], null], materials.Select(material => material?.Shader));

        Utility.RestoreShader(materials, " Grey");
        Assert.Equal([shaders[0], shaders[3], null], materials.Select(material => material?.Shader));
    }
}
