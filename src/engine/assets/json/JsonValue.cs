using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Vendrask.Engine;

/// <summary>A value in an asset's JSON. It knows its place, so that a mistake can be reported there.</summary>
internal readonly struct JsonValue(Asset asset, JsonElement element)
{
    private static readonly JsonDocumentOptions Lenient = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    /// <summary>The asset whose file holds the value.</summary>
    public Asset Asset => asset;

    public JsonElement Element => element;

    public JsonValueKind Kind => element.ValueKind;

    /// <summary>Where the value starts in its file, in bytes.</summary>
    public int Offset => asset.Entry.Json.Span.Overlaps(JsonMarshal.GetRawUtf8Value(element), out var offset) ? offset : 0;

    public string Text => Kind == JsonValueKind.String ? element.ToString() : throw Mistake("Expected a text.");

    public float Number => Kind == JsonValueKind.Number ? element.GetSingle() : throw Mistake("Expected a number.");

    // Both are filled by hand: a query over a structure of ours would be compiled when the first scene is read.
    public JsonValue[] Items
    {
        get
        {
            if (Kind != JsonValueKind.Array)
                throw Mistake("Expected a list.");
            var items = new JsonValue[element.GetArrayLength()];
            var count = 0;
            foreach (var item in element.EnumerateArray())
                items[count++] = new(asset, item);
            return items;
        }
    }

    public (string Key, JsonValue Value)[] Members
    {
        get
        {
            if (Kind != JsonValueKind.Object)
                throw Mistake("Expected an object.");
            var members = new (string, JsonValue)[element.GetPropertyCount()];
            var count = 0;
            foreach (var member in element.EnumerateObject())
                members[count++] = (member.Name, new(asset, member.Value));
            return members;
        }
    }

    /// <summary>The member of that key, if this is an object that has one.</summary>
    public JsonValue? this[string key] =>
        Kind == JsonValueKind.Object && element.TryGetProperty(key, out var member) ? new JsonValue(asset, member) : null;

    /// <summary>The root of an asset's JSON; an empty object when it has none.</summary>
    public static JsonValue Parse(Asset asset)
    {
        var json = asset.Entry.Json.IsEmpty ? "{}"u8.ToArray() : asset.Entry.Json;
        if (json.Span.StartsWith(Encoding.UTF8.Preamble))
            json = json[Encoding.UTF8.Preamble.Length..];
        try
        {
            return new JsonValue(asset, JsonDocument.Parse(json, Lenient).RootElement);
        }
        catch (JsonException error)
        {
            throw ContentException.From(asset.Entry.Path, error);
        }
    }

    public ContentException Mistake(string problem)
    {
        var before = asset.Entry.Json.Span[..Offset];
        var column = Encoding.UTF8.GetCharCount(before[(before.LastIndexOf((byte)'\n') + 1)..]) + 1;
        return new ContentException(asset.Entry.Path, problem, before.Count((byte)'\n') + 1, column);
    }
}
