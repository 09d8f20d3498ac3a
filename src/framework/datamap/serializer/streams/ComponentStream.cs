using Vendrask.Engine;

namespace zeph;

/// <summary>
/// A stream whose data may name fields by number, and refers to engine objects by their places in a list that travels beside the
/// bytes.
/// </summary>
public sealed class ComponentStream(byte[] buffer, List<EngineObject?> objs) : WRStream(buffer)
{
    private const short NameFollows = -1;

    public ComponentStream(int capacity, List<EngineObject?> objs) : this(new byte[capacity], objs)
    {
    }

    public List<EngineObject?> objs { get; } = objs;

    /// <summary>The object's place in the list, counted from 1, after adding it if need be; 0 when it does not exist.</summary>
    public int Add(EngineObject? value)
    {
        if (!value.Exists())
            return 0;
        if (objs.IndexOf(value) is >= 0 and var index)
            return index + 1;

        objs.Add(value);
        return objs.Count;
    }

    public override void WriteEngineObject(EngineObject? value) => WriteVarInt32(Add(value));

    public override EngineObject? ReadEngineObject() => ReadVarInt32() is not 0 and var place ? objs[place - 1] : null;

    public override void WriteFieldName(string name)
    {
        if (ConstString.TryGetIndex(name, out var id))
        {
            WriteShort(id);
            return;
        }

        Log.Error("WriteFieldName:" + name + "不存在!");
        WriteShort(NameFollows);
        WriteString(name);
    }

    public override string ReadFieldName() => ReadShort() is not NameFollows and var id ? ConstString.GetName(id) : ReadString();
}
