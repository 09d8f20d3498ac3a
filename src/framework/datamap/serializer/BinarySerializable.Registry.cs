using System.Reflection;
using Vendrask.Engine;
using zeph.IL;

namespace zeph;

public static partial class BinarySerializable
{
    private static readonly Dictionary<Type, ITypeSerialize> AllTypes = [];
    private static readonly Dictionary<FieldInfo, ITypeSerialize> RefTypes = [];
    private static readonly EngineObjectSerialize engineObjectSerialize = new();
    private static readonly ObjectSerialize objectSerialize = new();

    static BinarySerializable() => Init();

    /// <summary>Registers the serializers of the primitive types.</summary>
    public static void Init()
    {
        foreach (var (type, serializer) in Primitives.Serializers)
            AllTypes[type] = serializer;
    }

    /// <summary>Drops every serializer that may refer to a logic module.</summary>
    public static void Release()
    {
        RefTypes.Clear();
        AllTypes.Clear();
        Init();
    }

    /// <summary>Has values of <typeparamref name="T"/> serialized as a whole, by these functions.</summary>
    public static void Reg<T>(
        byte flag, Action<T, IStream> writeTo, Func<IStream, T> mergeFrom,
        Func<T, string> writeToS, Func<string, T> mergeFromS) =>
        AllTypes[typeof(T)] = new Serialize<T>(flag, writeTo, mergeFrom, writeToS, mergeFromS);

    public static ITypeSerialize GetByType(Type type) =>
        AllTypes.TryGetValue(type, out var serializer) ? serializer : AllTypes[type] = Choose(type);

    public static ITypeSerialize GetByInstance(object value) => GetByType(value.GetType());

    /// <summary>The serializer of the field's declared type or, for a handle, of what the field says that it holds.</summary>
    public static ITypeSerialize GetByFieldInfo(FieldInfo field)
    {
        if (field.FieldType != typeof(RefType))
            return GetByType(field.FieldType);
        if (RefTypes.TryGetValue(field, out var serializer))
            return serializer;

        return field.GetCustomAttribute<ILSerializable>() is { } declared
            ? RefTypes[field] = new RefTypeSerialize(Help.RequireType(declared.typeName))
            : AnyRefTypeSerialize.instance;
    }

    private static ITypeSerialize Choose(Type type) => type switch
    {
        _ when Help.isType(type, typeof(EngineObject)) => engineObjectSerialize,
        _ when type == typeof(object) => objectSerialize,
        { IsEnum: true } when type.IsDefined(typeof(EnumString)) => new EnumStringTypeSerialize(type),
        { IsEnum: true } => new EnumTypeSerialize(type),
        _ when type.IsArray && type.GetElementType() is { } element => new ArrayAnyType(type, element),
        _ when Help.isListType(type) => new ListAnyType(type),
        _ when Help.isDictionaryType(type) => new DictionaryType(type),
        _ when type.IsDefined(typeof(SmartAttribute)) => new SmartSerializer(type),
        _ when type.IsDefined(typeof(HostAgent)) => new HostAgentSerialize(type),
        _ => new AnyTypeSerialize(type),
    };
}
