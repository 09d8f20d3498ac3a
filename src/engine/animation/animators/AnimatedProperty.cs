namespace Vendrask.Engine.Animation;

/// <summary>What an <see cref="AnimationTrack"/> drives. Poses are local, and rotations are in degrees.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,
    RotationX,
    RotationY,
    RotationZ,

    /// <summary>The scale on all three axes.</summary>
    Scale,

    /// <summary>The alpha of the object's canvas group.</summary>
    Alpha,
}
