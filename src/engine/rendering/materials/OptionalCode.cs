namespace Vendrask.Engine;

/// <summary>
/// Code under <c>#ifdef</c> <paramref name="Define"/>, compiled only for materials whose float <paramref name="Uniform"/> isn't
/// 0, or that don't give it where <paramref name="IsOnWithout"/>.
/// </summary>
public readonly record struct OptionalCode(string Define, string Uniform, bool IsOnWithout);
