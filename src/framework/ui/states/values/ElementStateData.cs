using Vendrask.Engine;

namespace BF.SR;

/// <summary>An element's value in one state, as a template stores it. It is decoded on first use.</summary>
[Serializable]
public class ElementStateData
{
    private const byte KindBits = 0x3F;
    private const byte BoolBit = 0x40;
    private const byte SmoothBit = 0x80;

    /// <summary>Objects that the value refers to. Agents of materials, fonts, textures and graphics read the first.</summary>
    public EngineObject?[] appends = [];

    /// <summary>
    /// A kind of <see cref="SerializableHelper"/>, plus 64 for a boolean that is true, plus 128 for a smooth value.
    /// </summary>
    public byte type;

    /// <summary>The value, little-endian. A smooth one is preceded by its duration in seconds, as a float.</summary>
    public byte[]? data;

    private object? currentValue;
    private IFrameUpdate? frameupdate;

    public bool isBoolValue
    {
        get => (type & BoolBit) != 0;
        set => type = (byte)(value ? type | BoolBit : type & ~BoolBit);
    }

    public bool isSmooth => (type & SmoothBit) != 0;

    public bool isStringType => Kind == SerializableHelper.StringType;

    public bool isSpriteType => Kind == SerializableHelper.SpriteType;

    public Sprite? sprite => isSpriteType ? value as Sprite : null;

    /// <summary>Null when there is no data. Writing it takes the place of the stored value, duration included.</summary>
    /// <exception cref="FormatException">The kind is unknown, or the data is too short for it.</exception>
    public object? value
    {
        get => Decoded is Value smooth ? smooth.value : currentValue;
        set => currentValue = value;
    }

    public EngineObject? obj
    {
        get => appends is [var first, ..] ? first : null;
        set => appends = [value, .. appends.Skip(1)];
    }

    /// <summary>The seconds that a smooth value takes to arrive.</summary>
    public float smoothTime => Decoded is Value smooth ? smooth.st : 0;

    /// <summary>The text that the template holds, whatever has been written to <see cref="value"/> since.</summary>
    internal string? StoredText =>
        data is null ? null : SerializableHelper.Reader(Kind, data, isSmooth ? sizeof(float) : 0) as string;

    private byte Kind => (byte)(type & KindBits);

    private object? Decoded => currentValue ??= data is null ? null : Decode(data);

    /// <summary>
    /// Runs <paramref name="step"/> every frame until it returns false, in place of this value's running animation.
    /// </summary>
    public void AddFrameUpdate(Func<bool> step)
    {
        frameupdate?.Cannel();
        frameupdate = TimerMgrObj.Required.UpdateAdd(() =>
        {
            var goesOn = false;
            try
            {
                return goesOn = step();
            }
            finally
            {
                // Also after an error: the handle goes back to a pool, and cancelling it later would stop a stranger.
                if (!goesOn)
                    frameupdate = null;
            }
        });
    }

    /// <exception cref="FormatException">The value is of another kind.</exception>
    internal T Read<T>() =>
        value is T typed ? typed : throw new FormatException($"A state value of kind {Kind} holds no {typeof(T).Name}.");

    private object? Decode(byte[] bytes) => isSmooth
        ? new Value { st = SerializableHelper.ReadFloat(bytes), value = SerializableHelper.Reader(Kind, bytes, sizeof(float)) }
        : SerializableHelper.Reader(Kind, bytes, 0);

    /// <summary>A decoded smooth value.</summary>
    public class Value
    {
        /// <summary>The duration in seconds.</summary>
        public float st;

        public object? value;
    }
}
