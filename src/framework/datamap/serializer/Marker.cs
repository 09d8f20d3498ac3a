namespace zeph;

/// <summary>
/// The first byte of a value that can be null, which is also its node's <see cref="Nested.AnyBase.valueType"/>.
/// </summary>
internal static class Marker
{
    public const byte Null = 0;
    public const byte Present = 1;

    public static byte Of(object? value) => value is null ? Null : Present;
}
