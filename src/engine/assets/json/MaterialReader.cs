/*
 * Builds a material in two steps: the shader is resolved first, since the material is made from
 * it, and the other members are then stored under their own keys, by a setter chosen from how the
 * value is written.
 */
using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>Reads a material: its "shader", and the shader's values, whose types follow from how they are written.</summary>
internal static class MaterialReader
{
    public static Material Read(JsonValue json)
    {
        var values = ValueReader.WithoutObjects;
        var shader = json["shader"] is { } name ? values.Read<Shader>(name) : null;
        // A shader written as null, or a link that leads to no asset, reads as null and is
        // reported here too.
        var material = new Material(shader ?? throw json.Mistake("A material needs a \"shader\"."));
        foreach (var (key, value) in json.Members)
        {
            if (key == "shader")
                continue;
            // A list such as [1, 0, 0, 1] becomes a vector and not a colour, because colours are
            // expected as text. Objects and booleans fail at value.Text.
            if (value.Kind == JsonValueKind.Number)
                material.SetFloat(key, value.Number);
            else if (value.Kind == JsonValueKind.Array)
                material.SetVector(key, values.Read<Vector4>(value));
            else if (AssetKinds.Of(value.Text) == AssetKind.Picture)
                material.SetTexture(key, values.Read<Texture>(value));
            else
                material.SetColor(key, values.Read<Color>(value));
        }
        return material;
    }
}
