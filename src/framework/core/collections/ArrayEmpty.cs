/// <summary>The one empty array of each element type; callers may compare it by identity.</summary>
public static class ArrayEmpty<T>
{
    private static readonly T[] empty = [];

    public static T[] Get() => empty;
}
