using System.Globalization;
using Vendrask.Framework;

namespace VARavo;

/// <summary>
/// A JSON value of any kind. A new node takes its kind from its first use (a name makes it an object, an added element an
/// array) and refuses uses of another kind afterwards.
/// </summary>
public sealed partial class JsonData : IJsonWrapper, IEquatable<JsonData>
{
    private JsonType type;
    private bool inst_boolean;
    private double inst_double;
    private int inst_int;
    private long inst_long;
    private string? inst_string;

    /// <summary>The text of a scalar. A container's is never kept, since it cannot tell when a child changes.</summary>
    private string? json;

    public JsonData()
    {
    }

    public JsonData(bool value) => SetBoolean(value);

    public JsonData(double value) => SetDouble(value);

    /// <summary>Holds the double that is written like <paramref name="value"/>, so that 0.1f stays 0.1.</summary>
    public JsonData(float value) => SetDouble(Widen(value));

    public JsonData(int value) => SetInt(value);

    public JsonData(long value) => SetLong(value);

    public JsonData(string? value) => SetString(value);

    /// <summary>Holds a boxed bool, double, float, int or long, or a string.</summary>
    public JsonData(object value)
    {
        switch (value)
        {
            case bool flag: SetBoolean(flag); break;
            case double number: SetDouble(number); break;
            case float number: SetDouble(Widen(number)); break;
            case int number: SetInt(number); break;
            case long number: SetLong(number); break;
            case string text: SetString(text); break;
            default: throw new ArgumentException("Unable to wrap the given object with JsonData");
        }
    }

    public bool IsArray => type == JsonType.Array;

    public bool IsBoolean => type == JsonType.Boolean;

    public bool IsDouble => type == JsonType.Double;

    public bool IsInt => type == JsonType.Int;

    public bool IsLong => type == JsonType.Long;

    public bool IsObject => type == JsonType.Object;

    public bool IsString => type == JsonType.String;

    public static implicit operator JsonData(bool value) => new(value);

    public static implicit operator JsonData(double value) => new(value);

    public static implicit operator JsonData(float value) => new(value);

    public static implicit operator JsonData(int value) => new(value);

    public static implicit operator JsonData(long value) => new(value);

    public static implicit operator JsonData(string? value) => new(value);

    public static explicit operator bool(JsonData node) =>
        node.IsBoolean ? node.inst_boolean : throw new InvalidCastException("Instance of JsonData doesn't hold a boolean");

    public static explicit operator double(JsonData node) =>
        node.IsDouble ? node.inst_double : throw new InvalidCastException("Instance of JsonData doesn't hold a double");

    /// <summary>A long is cut to its low 32 bits.</summary>
    public static explicit operator int(JsonData node) =>
        (int)(node.Integer ?? throw new InvalidCastException("Instance of JsonData doesn't hold an int"));

    public static explicit operator long(JsonData node) =>
        node.Integer ?? throw new InvalidCastException("Instance of JsonData doesn't hold a long");

    public static explicit operator string?(JsonData node) =>
        node.IsString ? node.inst_string : throw new InvalidCastException("Instance of JsonData doesn't hold a string");

    private long? Integer => IsInt ? inst_int : IsLong ? inst_long : null;

    public JsonType GetJsonType() => type;

    public bool GetBoolean() =>
        IsBoolean ? inst_boolean : throw new InvalidOperationException("JsonData instance doesn't hold a boolean");

    public double GetDouble() =>
        IsDouble ? inst_double : throw new InvalidOperationException("JsonData instance doesn't hold a double");

    public int GetInt() => IsInt ? inst_int : throw new InvalidOperationException("JsonData instance doesn't hold an int");

    public long GetLong() => IsLong ? inst_long : throw new InvalidOperationException("JsonData instance doesn't hold a long");

    public string? GetString() =>
        IsString ? inst_string : throw new InvalidOperationException("JsonData instance doesn't hold a string");

    public void SetBoolean(bool value) => (type, inst_boolean, json) = (JsonType.Boolean, value, null);

    public void SetDouble(double value) => (type, inst_double, json) = (JsonType.Double, value, null);

    public void SetInt(int value) => (type, inst_int, json) = (JsonType.Int, value, null);

    public void SetLong(long value) => (type, inst_long, json) = (JsonType.Long, value, null);

    public void SetString(string? value) => (type, inst_string, json) = (JsonType.String, value, null);

    /// <summary>Makes the node the empty value of another kind; does nothing when it is of that kind already.</summary>
    public void SetJsonType(JsonType type)
    {
        if (this.type == type)
            return;

        this.type = type;
        (inst_boolean, inst_double, inst_int, inst_long, inst_string, json) = (false, 0, 0, 0, null, null);
        (inst_array, inst_object, object_list) = (null, null, null);
    }

    public string ToJson()
    {
        if (json is not null)
            return json;

        var writer = new JsonWriter();
        ToJson(writer);
        return IsArray || IsObject ? writer.ToString() : json = writer.ToString();
    }

    /// <summary>Writes the node with the writer's validation off, so that a scalar may be a whole document.</summary>
    public void ToJson(JsonWriter writer)
    {
        if (type == JsonType.None && !writer.IsInContainer)
            return;

        var validate = writer.Validate;
        writer.Validate = false;
        try
        {
            WriteJson(this, writer, depth: 0);
        }
        finally
        {
            writer.Validate = validate;
        }
    }

    /// <summary>Scalars are equal by value, an int and a long too; a container equals only itself.</summary>
    public bool Equals(JsonData? other) => other is not null && type switch
    {
        JsonType.Int or JsonType.Long => Integer == other.Integer,
        _ when type != other.type => false,
        JsonType.Boolean => inst_boolean == other.inst_boolean,
        JsonType.Double => inst_double.Equals(other.inst_double),
        JsonType.String => inst_string == other.inst_string,
        JsonType.None => true,
        _ => ReferenceEquals(this, other),
    };

    public override string? ToString() => type switch
    {
        JsonType.Object => "JsonData object",
        JsonType.Array => "JsonData array",
        JsonType.String => inst_string,
        JsonType.Int or JsonType.Long => Convert.ToString(Integer, CultureInfo.InvariantCulture),
        JsonType.Double => inst_double.ToString(CultureInfo.InvariantCulture),
        JsonType.Boolean => inst_boolean.ToString(),
        _ => "Uninitialized JsonData",
    };

    private static double Widen(float value) =>
        double.Parse(value.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);

    private static JsonData? ToJsonData(object? value) => value is null ? null : value as JsonData ?? new JsonData(value);

    private static void WriteJson(JsonData? node, JsonWriter writer, int depth)
    {
        if (depth > Nesting.Limit)
            throw JsonException.TooDeepToExport(typeof(JsonData));

        switch (node?.type)
        {
            case JsonType.String: writer.Write(node.inst_string); break;
            case JsonType.Boolean: writer.Write(node.inst_boolean); break;
            case JsonType.Double: writer.Write(node.inst_double); break;
            case JsonType.Int: writer.Write(node.inst_int); break;
            case JsonType.Long: writer.Write(node.inst_long); break;
            case JsonType.Array: node.WriteElements(writer, depth); break;
            case JsonType.Object: node.WriteMembers(writer, depth); break;
            default: writer.Write(null); break;
        }
    }
}
