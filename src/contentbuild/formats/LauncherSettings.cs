using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vendrask.ContentBuild;

/// <summary>"version.json", the desktop launcher's settings. The build refuses what the launcher would fail to read.</summary>
internal static class LauncherSettings
{
    public const string FileName = "version.json";

    /// <exception cref="ContentException">The launcher could not read the file.</exception>
    public static void Check(string file, byte[] json)
    {
        // The same rules, checked first by a reader that can say where a mistake is.
        JsonFile.ReadAsMapped<Members>(file, json);
        try
        {
            VARavo.JsonMapper.ToObject<BF.CheckUpdateByPC.Config>(BF.ABServerInfo.ReadText(json));
        }
        catch (VARavo.JsonException error)
        {
            throw new ContentException(file, error.Message);
        }
    }

    /// <summary>The members that the launcher reads, with the types that it takes.</summary>
    private sealed class Members
    {
        public string? title { get; init; }

        [JsonConverter(typeof(Address))]
        public string? url { get; init; }

        [JsonConverter(typeof(Address))]
        public string? suffix { get; init; }

        public bool onlyName { get; init; }
    }

    /// <summary>An address that the launcher needs, if it is given at all.</summary>
    private sealed class Address : JsonConverter<string>
    {
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.String
                ? reader.GetString()!
                : throw new JsonException("Expected an address in quotes.");

        public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
            throw new NotSupportedException();
    }
}
