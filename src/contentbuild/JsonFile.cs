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

    /// <summary>As the framework's JSON mapper reads: with comments, but with no trailing commas.</summary>
    private static readonly JsonSerializerOptions AsMapped = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowDuplicateProperties = false,
    };

    public static T Read<T>(string file, ReadOnlySpan<byte> json) => Read<T>(file, json, Lenient);

    /// <summary>Reads a file that a client maps with the framework's JSON mapper, which can't say where a mistake is.</summary>
    public static T ReadAsMapped<T>(string file, ReadOnlySpan<byte> json) => Read<T>(file, json, AsMapped);

    private static T Read<T>(string file, ReadOnlySpan<byte> json, JsonSerializerOptions options)
    {
        try
        {
            var start = json.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
            return JsonSerializer.Deserialize<T>(json[start..], options)
                ?? throw new ContentException(file, "Expected an object.");
        }
        catch (JsonException error)
        {
            throw ContentException.From(file, error);
        }
    }
}
