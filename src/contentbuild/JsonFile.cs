using System.Text;
using System.Text.Json;

namespace Vendrask.ContentBuild;

/// <summary>Reads the JSON files that the build itself has to understand, as leniently as the engine reads its own.</summary>
internal static class JsonFile
{
    private static readonly JsonSerializerOptions Lenient = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    public static T Read<T>(string file, ReadOnlySpan<byte> json)
    {
        try
        {
            var start = json.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            return JsonSerializer.Deserialize<T>(json[start..], Lenient)
                ?? throw new ContentException(file, "Expected an object.");
        }
        catch (JsonException error)
        {
            throw ContentException.From(file, error);
        }
    }
}
