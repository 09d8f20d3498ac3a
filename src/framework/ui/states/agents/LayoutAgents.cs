/*
 * Drives a layout rectangle's position, rotation, size and insets through getter and setter pairs;
 * AxesAgent does the animating.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF.SR;

// The agents of a layout rectangle. Sizes are reached with the anchors as they are.

public sealed class RPositionEA() : AxesAgent<LayoutRect, Vector2>(
    rect => rect.AnchoredPosition, (rect, position) => rect.AnchoredPosition = position);

/// <summary>
/// Reads the position again on each set and replaces x alone, so an animation of y on the same
/// rectangle can run alongside.
/// </summary>
public sealed class RectTransformPosX() : AxesAgent<LayoutRect, float>(
    rect => rect.AnchoredPosition.x, (rect, x) => rect.AnchoredPosition = rect.AnchoredPosition with { x = x });

public sealed class RectTransformPosY() : AxesAgent<LayoutRect, float>(
    rect => rect.AnchoredPosition.y, (rect, y) => rect.AnchoredPosition = rect.AnchoredPosition with { y = y });

/// <summary>
/// Blends the angles as plain numbers: 350 to 10 passes through 180 at halfway.
/// </summary>
public sealed class RectTransformRotation() : AxesAgent<LayoutRect, Vector3>(
    rect => rect.Transform.LocalEulerAngles, (rect, angles) => rect.Transform.LocalEulerAngles = angles);

public sealed class UWidthEA() : AxesAgent<LayoutRect, float>(rect => rect.Width, (rect, width) => rect.Width = width);

public sealed class UHeightEA() : AxesAgent<LayoutRect, float>(rect => rect.Height, (rect, height) => rect.Height = height);

public sealed class USizeEA() : AxesAgent<LayoutRect, Vector2>(rect => rect.Size, (rect, size) => rect.Size = size);

/// <summary>The insets from the anchors, in the order left, right, top, bottom.</summary>
public sealed class RRectEA() : AxesAgent<LayoutRect, Vector4>(
    rect => new Vector4(rect.OffsetMin.x, -rect.OffsetMax.x, -rect.OffsetMax.y, rect.OffsetMin.y),
    (rect, insets) =>
    {
        /// <summary>
        /// Right and top insets count inwards, hence their signs: (10, 20, 30, 40) gives a minimum
        /// offset of (10, 40) and a maximum of (-20, -30).
        /// </summary>
        rect.OffsetMin = new Vector2(insets.x, insets.w);
        rect.OffsetMax = new Vector2(-insets.y, -insets.z);
    });
