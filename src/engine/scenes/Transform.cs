using Matrix4x4 = System.Numerics.Matrix4x4;

namespace Vendrask.Engine;

/// <summary>An object's pose, relative to its parent and in the world, and its place in the tree.</summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;

    /// <summary>The angles as they were written; many triples give the same rotation.</summary>
    private Vector3? writtenAngles = Vector3.Zero;

    private Matrix4x4 localToWorld;

    /// <summary>When set, it is set in all descendants as well.</summary>
    private bool isWorldStale = true;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            var movesInPlane = (Vector2)value != (Vector2)localPosition;
            ChangePose(ref localPosition, value);
            if (movesInPlane)
                Layout?.FollowTransform();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set => ChangePose(ref field, value);
    } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            ChangePose(ref localRotation, value);
            writtenAngles = null;
        }
    }

    /// <summary>The local rotation in degrees. Reads back as it was written.</summary>
    public Vector3 LocalEulerAngles
    {
        get => writtenAngles ?? localRotation.EulerAngles;
        set
        {
            LocalRotation = Quaternion.FromEuler(value);
            writtenAngles = value;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = (Parent?.ToLocalPoint(value) ?? value) - Displacement;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverse * value;
    }

    /// <summary>The product of all scales up to the root. Exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (isWorldStale)
                localToWorld = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
            isWorldStale = false;
            return localToWorld;
        }
    }

    /// <summary>The inverse of <see cref="LocalToWorld"/>. An axis of scale zero maps to zero.</summary>
    public Matrix4x4 WorldToLocal
    {
        get
        {
            var fromParent = Matrix4x4.CreateTranslation(-LocalPosition - Displacement)
                * Matrix4x4.CreateFromQuaternion(localRotation.Inverse)
                * Matrix4x4.CreateScale(Reciprocal(LocalScale));
            return Parent is null ? fromParent : Parent.WorldToLocal * fromParent;
        }
    }

    internal Matrix4x4 LocalToParent
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition + Displacement;
            return matrix;
        }
    }

    public Vector3 ToWorldPoint(Vector3 local) => System.Numerics.Vector3.Transform(local, LocalToWorld);

    public Vector3 ToLocalPoint(Vector3 world) => System.Numerics.Vector3.Transform(world, WorldToLocal);

    /// <summary>Turns the object about one of its own axes.</summary>
    public void RotateLocal(Vector3 axis, float degrees) =>
        LocalRotation = (localRotation * Quaternion.About(axis, degrees)).Normalized;

    /// <summary>Turns the object in place about an axis of the world.</summary>
    public void RotateWorld(Vector3 axis, float degrees) => RotateLocal(Rotation.Inverse * axis, degrees);

    internal void CopyPose(Transform original)
    {
        LocalPosition = original.LocalPosition;
        LocalRotation = original.LocalRotation;
        LocalScale = original.LocalScale;
        writtenAngles = original.writtenAngles;
    }

    private static Vector3 Reciprocal(Vector3 scale)
    {
        return new(Of(scale.x), Of(scale.y), Of(scale.z));

        static float Of(float factor) => factor == 0 ? 0 : 1 / factor;
    }

    private void ChangePose<T>(ref T part, T value) where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;

        part = value;
        MarkWorldStale();
        Parent?.NoteContentChanged();
    }

    private void MarkWorldStale()
    {
        if (isWorldStale)
            return;

        isWorldStale = true;
        foreach (var child in children)
            child.MarkWorldStale();
    }
}
