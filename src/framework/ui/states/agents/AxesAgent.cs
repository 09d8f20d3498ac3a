/*
 * Lets a subclass supply just a getter and a setter: InitBySmooth keeps the property's floats when
 * an animation begins, and SetBySmooth blends from them to the decoded value on each frame.
 */
using System.Runtime.InteropServices;
using Vendrask.Engine;

namespace BF.SR;

/// <summary>A smooth agent for a float, or a vector of up to four, that moves each axis in a straight line.</summary>
public abstract class AxesAgent<T, TValue>(Func<T, TValue> get, Action<T, TValue> set) : TTTEASmooth<T>
    where T : EngineObject
    where TValue : unmanaged
{
    public override void InitBySmooth(T target, SmoothData start)
    {
        var current = get(target);
        Span<float> axes = [0, 0, 0, 0];
        // A shorter value leaves the remaining axes at zero; more than four floats would throw
        // here.
        AxesOf(ref current).CopyTo(axes);
        (start.x, start.y, start.z, start.w) = (axes[0], axes[1], axes[2], axes[3]);
    }

    public override void SetBySmooth(T target, SmoothData? start, ElementStateData value, float progress)
    {
        var result = value.Read<TValue>();
        // Skipped at progress 1, so an animation ends exactly on the stored value.
        if (start is not null && progress < 1)
        {
            ReadOnlySpan<float> from = [start.x, start.y, start.z, start.w];
            var axes = AxesOf(ref result);
            for (var i = 0; i < axes.Length; i++)
                axes[i] = Maths.Lerp(from[i], axes[i], Math.Max(progress, 0));
        }

        set(target, result);
    }

    private static Span<float> AxesOf(ref TValue value) => MemoryMarshal.Cast<TValue, float>(new Span<TValue>(ref value));
}
