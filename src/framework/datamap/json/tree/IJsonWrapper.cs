using System.Collections;
using System.Collections.Specialized;

namespace VARavo;

/// <summary>
/// A node that <see cref="JsonMapper"/> can fill with any JSON value: as a list, as a dictionary or with a scalar.
/// </summary>
public interface IJsonWrapper : IList, IOrderedDictionary
{
    bool IsArray { get; }

    bool IsBoolean { get; }

    bool IsDouble { get; }

    bool IsInt { get; }

    bool IsLong { get; }

    bool IsObject { get; }

    bool IsString { get; }

    bool GetBoolean();

    double GetDouble();

    int GetInt();

    JsonType GetJsonType();

    long GetLong();

    string? GetString();

    void SetBoolean(bool value);

    void SetDouble(double value);

    void SetInt(int value);

    void SetJsonType(JsonType type);

    void SetLong(long value);

    void SetString(string? value);

    string ToJson();

    void ToJson(JsonWriter writer);
}
