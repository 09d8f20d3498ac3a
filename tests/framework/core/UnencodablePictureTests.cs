/*
 * Checks that a read-back texture without accessible pixels ends in a null picture and one logged
 * InvalidOperationException. The stub renderer draws nothing and hands the render texture straight
 * back.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public sealed class UnencodablePictureTests() : FrameworkTest(new TestEngine(setup => setup with { Renderer = new LazyDevice() }))
{
    // Scales 1 and 0.5 both run, so failure is covered at full and at reduced size.
    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void APictureThatCannotBeEncodedGivesNullAndIsLogged(float scale)
    {
        Assert.Null(Utility.EncodeToPNG(new RenderTexture(8, 8), scale));
        Assert.Contains(nameof(InvalidOperationException), Assert.Single(Logs.Exceptions), StringComparison.Ordinal);
    }

    /// <summary>Reads a render texture back as itself, whose pixels stay on the device.</summary>
    private sealed class LazyDevice : IRenderDevice
    {
        public void Draw(in RenderPass pass, ReadOnlySpan<DrawCall> calls) { }

        public void Present() { }

        public Texture Read(RenderTexture? target) => target!;

        public void Release(DeviceResource resource) { }
    }
}
