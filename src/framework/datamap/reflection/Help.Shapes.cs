using System.Collections;
using System.Reflection;

namespace zeph.IL;

// Questions about the shape of a type.
public static partial class Help
{
    /// <summary>Whether the type is the base class or derives from it. Interfaces do not count.</summary>
    public static bool isType(Type type, Type baseType) => type == baseType || type.IsSubclassOf(baseType);

    public static bool isListType(Type type) => type.IsGenericType && type.IsAssignableTo(typeof(IList));

    public static bool isDictionaryType(Type type) => type.IsGenericType && type.IsAssignableTo(typeof(IDictionary));

    public static bool isListType(FieldInfo field, Type elementType) =>
        isListType(field.FieldType) && GetElementByList(field) == elementType;

    public static bool isArrayType(FieldInfo field, Type elementType) =>
        field.FieldType.IsArray && field.FieldType.GetElementType() == elementType;

    public static Type GetElementByList(FieldInfo field) => GetElementByList(field.FieldType);

    public static Type GetElementByList(Type type) => type.GenericTypeArguments[0];

    /// <summary>The key and value types of a dictionary type. The field is not needed.</summary>
    public static void GetDictionaryKVType(Type type, FieldInfo? field, out Type keyType, out Type valueType) =>
        (keyType, valueType) = (type.GenericTypeArguments[0], type.GenericTypeArguments[1]);
}
