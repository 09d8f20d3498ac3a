using System.Collections;
using System.Reflection;
using Vendrask.Engine;

namespace zeph.IL;

// Which fields the serializers take.
public static partial class Help
{
    private static readonly HashSet<Type> DefaultSerializableType =
        [typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Color), typeof(Color32)];

    public static bool IsDefaultSerializableType(Type type) => DefaultSerializableType.Contains(type);

    /// <summary>The serializable fields: the type's own first, then its base classes', each in the order declared.</summary>
    public static List<FieldInfo> GetSerializeField(Type type) => GetOrCreate(type).GetSerializeField();

    /// <inheritdoc cref="GetSerializeField(Type)"/>
    public static List<FieldInfo> GetSerializeField(object instance) => GetSerializeField(instance.GetType());

    /// <summary>Appends the serializable ones among the fields that the flags select. Arrays and lists have none.</summary>
    public static void GetSerializeField(Type type, List<FieldInfo> fields, BindingFlags flags)
    {
        if (!type.IsAssignableTo(typeof(IList)))
            fields.AddRange(type.GetFields(flags).Where(IsSerializableField));
    }

    public static bool IsSerializableType(FieldInfo field) => IsSerializableType(field.FieldType);

    public static bool IsSerializableType(Type type)
    {
        if (type.IsArray && type.GetElementType() is { } element)
            return IsSerializableType(element);
        if (IsBaseType(type) || type.IsEnum || type.IsAbstract || isType(type, typeof(EngineObject)))
            return true;
        if (IsDefaultSerializableType(type) || type.IsDefined(typeof(SerializableAttribute), inherit: false))
            return true;

        return isListType(type)
            ? IsSerializableType(GetElementByList(type))
            : isDictionaryType(type) && type.GenericTypeArguments.Take(2).All(IsSerializableType);
    }

    private static bool IsSerializableField(FieldInfo field)
    {
        if (field.IsStatic || field.IsDefined(typeof(NonSerializedAttribute)) || !CanHoldData(field.FieldType))
            return false;
        if (!field.IsPublic && !field.IsDefined(typeof(StoredAttribute)))
            return false;
        return field.FieldType == typeof(RefType) ? NamesKnownType(field) : IsSerializableType(field);
    }

    private static bool CanHoldData(Type type) =>
        !type.IsPointer && type != typeof(nint) && type != typeof(nuint) && !type.IsAssignableTo(typeof(Delegate))
        && (!type.IsAbstract || type.IsDefined(typeof(BaseTypeAttribute)));

    private static bool NamesKnownType(FieldInfo handle)
    {
        if (handle.GetCustomAttribute<ILSerializable>() is not { typeName: var name } || TryGetTypeByFullName(name, out _))
            return true;

        Log.Error("class:{0} field:{1} {2}不存在此类型!", handle.DeclaringType?.Name, handle.Name, name);
        return false;
    }
}
