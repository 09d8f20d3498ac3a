using System.Runtime.InteropServices;
using System.Text;
using BF;
using BF.SR;

namespace Vendrask.Framework.Tests.UI;

/// <summary>Encodes state values as a template stores them, and builds roots from them.</summary>
internal static class StateValues
{
    public static ElementStateData Flag(bool isOn) => new() { isBoolValue = isOn };

    public static ElementStateData Bytes(int kind, params byte[] data) => new() { type = (byte)kind, data = data };

    public static ElementStateData Floats(int kind, params float[] axes) =>
        Bytes(kind, [.. MemoryMarshal.AsBytes(axes.AsSpan())]);

    public static ElementStateData Int(int number) => Bytes(SerializableHelper.IntType, BitConverter.GetBytes(number));

    public static ElementStateData Words(string text, int kind = SerializableHelper.StringType) =>
        Bytes(kind, Encoding.UTF8.GetBytes(text));

    public static ElementStateData Over(this ElementStateData value, float seconds) =>
        Bytes(value.type | 0x80, [.. BitConverter.GetBytes(seconds), .. value.data!]);

    /// <summary>Gives the object a root with the states "0", "1" and so on, which its button drives when it has one.</summary>
    public static StateRoot WithStates(this Component owner, int count, params Element[] parts) => owner.With<StateRoot>(root =>
    {
        root.States = [.. Enumerable.Range(0, count).Select(index => new StateConfig { Name = $"{index}" })];
        root.elements = [.. parts];
        root.uCurrentButton = owner.GetComponent<Engine.UI.Button>();
    });

    public static Element Element(int key, EngineObject? target, params ElementStateData[] values) =>
        new() { type = key, target = target, stateData = values };
}
