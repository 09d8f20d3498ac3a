using Vendrask.Engine;

namespace BF;

/// <summary>A counted handle on a sprite that may still be loading.</summary>
public interface ISprite
{
    short width { get; }

    short height { get; }

    void AddRef();

    void SubRef();

    /// <summary>Null until the sprite has loaded.</summary>
    Sprite? Get();
}
