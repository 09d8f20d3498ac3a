using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using VARavo;
using Vendrask.Engine.Net;

namespace BF;

public partial class ABServerInfo
{
    /// <summary>Applies a line key=value to the field of that name, or else to <see cref="customValues"/>.</summary>
    public static void ParserLine(string line, Type type, ABServerInfo info, int currentCode, int defaultCode)
    {
        if (line.StartsWith("###", StringComparison.Ordinal) || line.StartsWith("//", StringComparison.Ordinal))
            return;

        if (line.Split('=', 2) is not [var key, var value])
            Report.Error("{0} not contain '='!", Urls.MaskPassword(line));
        else if (FindField(type, key) is not { } field)
            info.customValues[key] = value;
        else if (field.FieldType == typeof(string))
            info.SetText(field, Check(value), currentCode, defaultCode);
        else if (!field.FieldType.IsValueType)
            field.SetValue(info, Merge(field.GetValue(info), Whole(JsonMapper.ToObject(value, field.FieldType))));
        else if (ParseValue(value, field.FieldType) is { } parsed)
            field.SetValue(info, parsed);
        else
            Report.Error("field:{0} type:{1} not parser!", field.Name, field.FieldType.Name);
    }

    /// <summary>Turns the escapes \n and \r into the line breaks that they stand for.</summary>
    public static string Check(string? text) => (text ?? "").Replace("\\n", "\n").Replace("\\r", "\r");

    /// <summary>
    /// Picks from a text such as "[40:重试][10:Retry]" the group of the current code, else that of the default code, else null.
    /// A text that isn't made of groups is returned as it is.
    /// </summary>
    public static string? ReadTextByLang(string? text, int currentCode, int defaultCode)
    {
        if (text is not ['[', .., ']'])
            return text;

        string? fallback = null;
        foreach (var group in GroupsOf(text))
        {
            if (group.Split(':', 2) is not [var codeText, var variant])
            {
                Report.Error("text:{0} 多语言格式配置出错!", Urls.MaskPassword(text));
                return text;
            }

            var code = int.Parse(codeText, CultureInfo.InvariantCulture);
            if (code == currentCode)
                return variant;
            if (code == defaultCode)
                fallback = variant;
        }

        return fallback;
    }

    /// <summary>The English that the current file gives for one of its texts in the chosen language; null when it gives none.</summary>
    internal static string? EnglishOf(string text) => current_?.englishTexts.GetValueOrDefault(text);

    private void SetText(FieldInfo field, string text, int currentCode, int defaultCode)
    {
        var chosen = ReadTextByLang(text, currentCode, defaultCode);
        field.SetValue(this, chosen);

        // Only a text that was read as groups has other languages.
        if (chosen is not null && chosen != text && EnglishGroup(text) is { } english && english != chosen)
            englishTexts[chosen] = english;
    }

    /// <summary>The group of code 10, without complaint about the others, which <see cref="ReadTextByLang"/> judges.</summary>
    private static string? EnglishGroup(string text) => GroupsOf(text)
        .Select(group => group.Split(':', 2))
        .FirstOrDefault(parts => parts is [var code, _]
            && int.TryParse(code, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) && number == English)?[1];

    /// <summary>The contents of the outermost brackets. Whatever stands between two groups counts to the second.</summary>
    private static IEnumerable<string> GroupsOf(string text)
    {
        var group = new StringBuilder();
        var depth = 0;
        foreach (var character in text)
        {
            if (character == '[' && depth++ == 0)
                continue;

            if (character == ']' && --depth == 0)
            {
                yield return group.ToString();
                group.Clear();
                continue;
            }

            group.Append(character);
        }
    }

    private static FieldInfo? FindField(Type type, string name) =>
        type.GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

    private static object? ParseValue(string text, Type type) => type.IsEnum
        ? Enum.ToObject(type, EnumOf(text, type))
        : Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => text.Length > 0 ? text[0] != '0' : throw new FormatException("A flag needs a value."),
            TypeCode.Int32 => int.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.UInt32 => uint.Parse(text, CultureInfo.InvariantCulture),
            TypeCode.Single => float.Parse(text, CultureInfo.InvariantCulture),
            _ => null,
        };

    /// <summary>
    /// A list with an empty entry is as damaged as one with an entry that can't be read, and so is a patch with a negative
    /// size, which would bound nothing.
    /// </summary>
    private static object? Whole(object? parsed) => parsed switch
    {
        IList list when list.Contains(null) => throw new FormatException("The list has an empty entry."),
        List<PatchVersionCheck.Data> patches when patches.Exists(patch => patch.size < 0) =>
            throw new FormatException("A patch has a negative size."),
        _ => parsed,
    };

    /// <summary>Lets lists and maps grow over several lines.</summary>
    private static object? Merge(object? held, object? parsed)
    {
        if (held is IDictionary map && parsed is IDictionary entries)
        {
            foreach (DictionaryEntry entry in entries)
                map[entry.Key] = entry.Value;
        }
        else if (held is IList list && parsed is IList elements)
        {
            foreach (var element in elements)
                list.Add(element);
        }

        return held ?? parsed;
    }
}
