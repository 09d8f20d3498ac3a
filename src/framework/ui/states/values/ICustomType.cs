namespace BF.SR;

/// <summary>A kind of state value that the game logic adds through <see cref="SerializableHelper.Factory"/>.</summary>
public interface ICustomType
{
    /// <summary>The kind's number.</summary>
    byte type { get; }

    /// <summary>Fills this object from the whole of the stored data.</summary>
    void Reader(BinaryReader reader);
}
