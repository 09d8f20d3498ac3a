/*
 * Closes the generic chain of tree levels: each class names the next as its child type, until Any7
 * ends it with AnyEnd. The depth of each must agree with its place in the chain, since CreateSelf
 * picks the class to instantiate by that number.
 */
namespace zeph.Nested;

/// <summary>The root of a tree.</summary>
[Serializable]
public sealed class Any0 : AnyID<Any1>
{
    public override int depth => 0;

    /// <inheritdoc cref="AnyBase.Blend"/>
    public static void Blend(Any0 now, Any0? old) => AnyBase.Blend(now, old);
}

[Serializable]
public sealed class Any1 : AnyID<Any2>
{
    public override int depth => 1;
}

[Serializable]
public sealed class Any2 : AnyID<Any3>
{
    public override int depth => 2;
}

[Serializable]
public sealed class Any3 : AnyID<Any4>
{
    public override int depth => 3;
}

[Serializable]
public sealed class Any4 : AnyID<Any5>
{
    public override int depth => 4;
}

[Serializable]
public sealed class Any5 : AnyID<Any6>
{
    public override int depth => 5;
}

[Serializable]
public sealed class Any6 : AnyID<Any7>
{
    public override int depth => 6;
}

[Serializable]
public sealed class Any7 : AnyID<AnyEnd>
{
    public override int depth => 7;
}
