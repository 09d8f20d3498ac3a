/*
 * Renders one frame of plain red into a 100 x 60 target on an offscreen engine, then decodes the
 * PNG made from it to check size and colour.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public sealed class ScreenshotTests : IDisposable
{
    private readonly OffscreenEngine screen = new(16, 16);

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(1, 100, 60)]
    [InlineData(0.5f, 50, 30)]
    public void WhatACameraDrewIsEncodedAtTheScaleAskedFor(float scale, int width, int height)
    {
        var target = new RenderTexture(100, 60);
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Target, camera.Background) = (target, new Color(1, 0, 0, 1));
        camera.Render();

        var picture = Texture.Decode(Utility.EncodeToPNG(target, scale)!)!;

        Assert.Equal((width, height), (picture.Width, picture.Height));
        // A single distinct colour shows that scaling mixed in no border or empty pixels.
        Assert.Equal([new Color32(255, 0, 0)], picture.GetPixels().ToArray().Distinct());
    }
}
