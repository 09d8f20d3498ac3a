using Vendrask.Framework;
using zeph.IL;

namespace zeph;

public sealed partial class ObjectSerialize
{
    /// <summary>A type in a form that can be stored: built in, named, or an array, list or dictionary of other such.</summary>
    public sealed class TypeDesc
    {
        private const byte NamedFlag = 0;
        private const byte ArrayFlag = 1;
        private const byte ListFlag = 2;
        private const byte DictionaryFlag = 3;

        private static readonly Dictionary<byte, Type> flag2BaseType = new()
        {
            [100] = typeof(object),
            [101] = typeof(char),
            [102] = typeof(byte),
            [103] = typeof(sbyte),
            [104] = typeof(short),
            [105] = typeof(ushort),
            [106] = typeof(int),
            [107] = typeof(uint),
            [108] = typeof(long),
            [109] = typeof(ulong),
            [110] = typeof(string),
        };

        private static readonly Dictionary<Type, byte> baseType2Flag = flag2BaseType.ToDictionary(pair =>
            pair.Value, pair => pair.Key);

        public byte flag;
        public string? name;

        /// <summary>The element of an array or a list; the key of a dictionary.</summary>
        public TypeDesc? element1;

        /// <summary>The value of a dictionary.</summary>
        public TypeDesc? element2;

        public static TypeDesc Get(Type type) => type switch
        {
            _ when baseType2Flag.TryGetValue(type, out var builtIn) => new() { flag = builtIn },
            _ when type.IsArray && type.GetElementType() is { } element => new() { flag = ArrayFlag, element1 = Get(element) },
            _ when Help.isListType(type) => new() { flag = ListFlag, element1 = Get(Help.GetElementByList(type)) },
            { GenericTypeArguments: [var key, var value, ..] } when Help.isDictionaryType(type) =>
                new() { flag = DictionaryFlag, element1 = Get(key), element2 = Get(value) },
            _ => new() { flag = NamedFlag, name = type.FullName },
        };

        public static TypeDesc CreateByBase64(string text) => Read(DefaultStream.CreateReader(Convert.FromBase64String(text)));

        public string ToBase64()
        {
            var stream = new DefaultStream(BinarySerializable.InitialCapacity);
            Write(stream);
            return Convert.ToBase64String(stream.GetBytes());
        }

        public void Write(IStream stream)
        {
            stream.WriteByte(flag);
            if (flag == NamedFlag)
                stream.WriteString(name);
            element1?.Write(stream);
            element2?.Write(stream);
        }

        /// <summary>Fills this description from the stream.</summary>
        public void Reader(IStream stream)
        {
            using var level = Nesting.Enter();
            flag = stream.ReadByte();
            name = flag == NamedFlag ? stream.ReadString() : null;
            element1 = flag is ArrayFlag or ListFlag or DictionaryFlag ? Read(stream) : null;
            element2 = flag == DictionaryFlag ? Read(stream) : null;
        }

        /// <summary>
        /// The type described; null when a name in it is neither a primitive's nor registered, which is logged.
        /// </summary>
        public Type? GetCurrentType() => (flag, element1?.GetCurrentType(), element2?.GetCurrentType()) switch
        {
            (NamedFlag, _, _) when name is not null => Primitives.Named(name) ?? Help.GetTypeByFullName(name),
            (ArrayFlag, { } element, _) => element.MakeArrayType(),
            (ListFlag, { } element, _) => typeof(List<>).MakeGenericType(element),
            (DictionaryFlag, { } key, { } value) => typeof(Dictionary<,>).MakeGenericType(key, value),
            ( <= DictionaryFlag, _, _) => null,
            _ => flag2BaseType[flag],
        };

        internal static TypeDesc Read(IStream stream)
        {
            var description = new TypeDesc();
            description.Reader(stream);
            return description;
        }
    }
}
