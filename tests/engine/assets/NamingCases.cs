namespace Vendrask.Engine.Tests.Assets;

/// <summary>Components that content can and can't name, by how they are declared.</summary>
public static class NamingCases
{
    public sealed class Nested : Script
    {
        public int size;
    }

    public abstract class Unfinished : Script;

    public sealed class Generic<T> : Script;
}
