using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>The keys that place an object: its pose, and the short form of its layout rectangle.</summary>
internal static class Placement
{
    public static HashSet<string> Keys { get; } = ["position", "rotation", "scale"];

    private static ValueReader Values => ValueReader.WithoutObjects;

    public static void Apply(JsonValue json, SceneObject target)
    {
        ApplyPose(json, target.Transform);
    }

    private static void ApplyPose(JsonValue json, Transform transform)
    {
        if (json["position"] is { } position)
            transform.LocalPosition = Values.Read<Vector3>(position);
        if (json["rotation"] is { } rotation)
            transform.LocalEulerAngles = PlainValues.ReadAngles(rotation);
        if (json["scale"] is { } scale)
        {
            transform.LocalScale = scale is { Kind: JsonValueKind.Array, Items: [var x, var y] }
                ? new Vector3(x.Number, y.Number, 1)
                : Values.Read<Vector3>(scale);
        }
    }
}
