using Vendrask.Engine;
using Vendrask.Framework;

namespace BF;

// A line that is a JSON object limits the lines after it to the builds that it describes.
public partial class ABServerInfo
{
    /// <summary>Whether a condition block describes this build. If so, the fields named under "clears" are cleared.</summary>
    public static bool IsSelf(string line, ABServerInfo info, ProgramConfig config)
    {
        var block = new JSONObject(line);
        var matches = Holds("packType", config.packType)
            && Holds("version", config.version.ToString())
            && Holds("sdk_channel", sdk_channel)
            && Holds("identifier", Application.Identifier)
            && Holds("sdk_appId", sdk_appId);

        if (matches && block.has("clears"))
        {
            foreach (var name in TextsOf(block.get("clears")))
                ClearField(info, info.GetType(), name);
        }

        return matches;

        bool Holds(string member, string? actual) => !block.has(member) || IsStringEquip(block.get(member), actual);
    }

    /// <summary>
    /// Whether a line is a condition block that isn't read as one: it begins as a block but lacks its closing brace, or the
    /// object in it is broken, which the forgiving reader takes for an empty block; or it is a whole block but for its
    /// opening brace.
    /// </summary>
    private static bool IsDamagedBlock(string line) => line switch
    {
        ['{', ..] => !(line is [.., '}'] && IsObject(line)),
        [.., '}'] => IsObject("{" + line),
        _ => false,
    };

    private static bool IsObject(string text) => new DocumentParser(text).ParseValue(out var value) && value is JSONObject;

    /// <summary>Whether a JSON value is the text, or an array that holds it.</summary>
    public static bool IsStringEquip(object? value, string? text) => TextsOf(value).Contains(text, StringComparer.Ordinal);

    /// <summary>
    /// Sets a field to null, zero or false, and forgets its damaged lines. The collections that readers take for granted are
    /// emptied instead.
    /// </summary>
    public static void ClearField(ABServerInfo info, Type type, string fieldName)
    {
        if (FindField(type, fieldName) is not { } field)
        {
            Report.Error("fieldName:" + fieldName + " not find!");
            return;
        }

        var neverNull = field.FieldType.IsValueType
            || fieldName is nameof(customValues) or nameof(loadHotDlls) or nameof(aotAssembly);
        field.SetValue(info, neverNull ? Activator.CreateInstance(field.FieldType) : null);
        info.damaged.Remove(fieldName);
    }

    private static IEnumerable<string> TextsOf(object? value) => value switch
    {
        string text => [text],
        JSONArray array => Enumerable.Range(0, array.Count).Select(array.getString),
        _ => [],
    };
}
