/*
 * Binds canvas properties to decoded state values through delegates given to a base class. Agents
 * built on AxesAgent can animate, while those on InstantAgent apply at once. Values taken through
 * Read throw a FormatException when the stored kind differs, whereas sprites and appended objects
 * fall back to null.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF.SR;

// The agents of what a canvas draws.

public sealed class CanvasGroupEA() : AxesAgent<CanvasGroup, float>(group => group.Alpha, (group, alpha) => group.Alpha = alpha);

/// <summary>
/// Rewrites the whole colour with a new alpha, keeping the red, green and blue that the graphic has
/// at that moment.
/// </summary>
public sealed class UAlphaEA() : AxesAgent<Graphic, float>(
    graphic => graphic.Color.a, (graphic, alpha) => graphic.Color = graphic.Color with { a = alpha });

public sealed class UGraphicEA() : InstantAgent<Graphic>((graphic, state) => graphic.IsRaycastTarget = state.isBoolValue);

public sealed class UMaterialEA() : InstantAgent<Graphic>((graphic, state) => graphic.Material = state.obj as Material)
{
    /// <summary>The graphic's own material; null when it uses the default one.</summary>
    public static Material? GetGraphicMaterial(Graphic graphic) =>
        graphic.Material == Graphic.DefaultMaterial ? null : graphic.Material;
}

public sealed class UImageEA() : InstantAgent<Image>((image, state) =>
{
    image.Sprite = state.sprite;
    /// <summary>
    /// Comes after the assignment so that the size is taken from the new sprite.
    /// </summary>
    if (state.isBoolValue)
        image.SetNativeSize();
});

public sealed class URawImageEA() : InstantAgent<RawImage>((image, state) =>
{
    image.Texture = state.obj as Texture;
    if (state.isBoolValue)
        image.SetNativeSize();
});

public sealed class StreamingAssetTextureEA() : InstantAgent<StreamingAssetTexture>(
    (texture, state) => texture.AssetPath = state.Read<string>());

/// <summary>
/// A missing or non-text value becomes empty text instead of throwing.
/// </summary>
public sealed class UTextEA() : InstantAgent<Text>((text, state) => text.Value = state.value as string ?? "");

public sealed class UTextFontEA() : InstantAgent<Text>((text, state) => text.Font = state.obj as Font);

public sealed class UITextFontSizeEA() : InstantAgent<Text>((text, state) => text.FontSize = state.Read<int>());

public sealed class UButtonEA() : InstantAgent<Button>((button, state) => button.TargetGraphic = state.obj as Graphic);

public sealed class UOutlineColorEA() : InstantAgent<BetterOutline>((outline, state) => outline.Color = state.Read<Color32>());

public sealed class UOutlineSizeEA() : InstantAgent<BetterOutline>((outline, state) => outline.Distance = state.Read<Vector2>());

public sealed class UGradientEA() : InstantAgent<Gradient>((gradient, state) =>
{
    /// <summary>
    /// The two-colour kind decodes to an array of exactly two, top first.
    /// </summary>
    var colors = state.Read<Color32[]>();
    (gradient.gradientTop, gradient.gradientBottom) = (colors[0], colors[1]);
    gradient.target?.MarkMeshDirty();
});
