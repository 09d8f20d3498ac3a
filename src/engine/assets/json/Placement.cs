/*
 * Applies the placing keys of an object's JSON to its transform and, if a layout key is present,
 * to its LayoutRect. ObjectTreeReader calls Apply before it reads the object's components, and
 * uses Keys to tell these keys from component names. Keys that are absent leave the present values
 * alone, so a file can change just part of a nested template's placement. The code fixes the order
 * in which keys take effect, not the file.
 */
using System.Text.Json;
using Vendrask.Engine.UI;

namespace Vendrask.Engine;

/// <summary>The keys that place an object: its pose, and the short form of its layout rectangle.</summary>
internal static class Placement
{
    private static readonly string[] LayoutKeys = ["anchor", "pivot", "size", "at", "margin"];

    public static HashSet<string> Keys { get; } = ["position", "rotation", "scale", .. LayoutKeys];

    private static ValueReader Values => ValueReader.WithoutObjects;

    public static void Apply(JsonValue json, SceneObject target)
    {
        ApplyPose(json, target.Transform);
        // The rectangle is added here if it is missing, so a later component key of that type
        // fills this one instead of adding a second.
        if (LayoutKeys.Any(key => json[key] is not null))
            ApplyLayout(json, target.GetComponent<LayoutRect>() ?? target.AddComponent<LayoutRect>());
    }

    private static void ApplyPose(JsonValue json, Transform transform)
    {
        if (json["position"] is { } position)
            transform.LocalPosition = Values.Read<Vector3>(position);
        if (json["rotation"] is { } rotation)
            transform.LocalEulerAngles = PlainValues.ReadAngles(rotation);
        if (json["scale"] is { } scale)
        {
            // A pair scales x and y and keeps z at 1; read as a plain Vector3, it would leave z
            // unset. A single number scales the three axes alike.
            transform.LocalScale = scale is { Kind: JsonValueKind.Array, Items: [var x, var y] }
                ? new Vector3(x.Number, y.Number, 1)
                : Values.Read<Vector3>(scale);
        }
    }

    private static void ApplyLayout(JsonValue json, LayoutRect rect)
    {
        // The anchor must come first, because SetAnchors also resets the pivot and the margins,
        // and would undo what the other keys set. The margin comes last, as it depends on which
        // axes the anchors stretch.
        if (json["anchor"] is { } anchor)
            SetAnchors(rect, ReadAnchors(anchor));
        if (json["pivot"] is { } pivot)
            rect.Pivot = Values.Read<Vector2>(pivot);
        if (json["size"] is { } size)
            rect.SizeDelta = Values.Read<Vector2>(size);
        if (json["at"] is { } at)
            rect.AnchoredPosition = Values.Read<Vector2>(at);
        if (json["margin"] is { } margin)
            SetMargins(rect, Values.Read<Vector4>(margin));
    }

    /// <summary>The pivot follows the anchors, and a stretched axis starts out flush with them.</summary>
    private static void SetAnchors(LayoutRect rect, Vector4 anchors)
    {
        var (min, max) = (new Vector2(anchors.x, anchors.y), new Vector2(anchors.z, anchors.w));
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Pivot = new Vector2(PivotBetween(min.x, max.x), PivotBetween(min.y, max.y));
        SetMargins(rect, default);

        // An axis pinned to an edge puts its pivot on that edge: "left" gives 0 and "right" gives
        // 1. A stretched axis, or a point between the edges, gives 0.5.
        static float PivotBetween(float min, float max) => min == max && min is (0 or 1) ? min : 0.5f;
    }

    /// <summary>Insets the stretched axes by left, bottom, right and top.</summary>
    private static void SetMargins(LayoutRect rect, Vector4 margins)
    {
        // An axis whose anchors coincide gets its offsets back as they were read. The far sides
        // are negated because their offsets point outwards: a margin of 10 gives a minimum of 10
        // and a maximum of -10.
        var (min, max) = (rect.OffsetMin, rect.OffsetMax);
        if (rect.AnchorMin.x != rect.AnchorMax.x)
            (min.x, max.x) = (margins.x, -margins.z);
        if (rect.AnchorMin.y != rect.AnchorMax.y)
            (min.y, max.y) = (margins.y, -margins.w);
        rect.OffsetMin = min;
        rect.OffsetMax = max;
    }

    private static Vector4 ReadAnchors(JsonValue json)
    {
        // Two numbers name one point, used for both the minimum and the maximum; four are the
        // minimum's x and y, then the maximum's.
        if (json.Kind != JsonValueKind.String)
            return json.Items is [var x, var y] ? new(x.Number, y.Number, x.Number, y.Number) : Values.Read<Vector4>(json);

        // The words are applied from left to right, starting at the centre: "top wide" goes from
        // (0.5, 0.5, 0.5, 0.5) over (0.5, 1, 0.5, 1) to (0, 1, 1, 1). "fill" discards the words
        // before it, and a doubled space yields an empty word, which is a mistake.
        return json.Text.Split(' ').Aggregate(new Vector4(0.5f, 0.5f, 0.5f, 0.5f), (anchors, word) => word switch
        {
            "center" => anchors,
            "left" => anchors with { x = 0, z = 0 },
            "right" => anchors with { x = 1, z = 1 },
            "bottom" => anchors with { y = 0, w = 0 },
            "top" => anchors with { y = 1, w = 1 },
            "wide" => anchors with { x = 0, z = 1 },
            "tall" => anchors with { y = 0, w = 1 },
            "fill" => new Vector4(0, 0, 1, 1),
            _ => throw json.Mistake("An anchor is made of the words center, left, right, bottom, top, wide, tall and fill."),
        });
    }
}
