namespace Vendrask.Engine.Tests.Maths;

public sealed class RectIntTests
{
    private static readonly RectInt Square = new(0, 0, 10, 10);

    /// <summary>Each other rectangle, with what it has in common with the square and what holds both.</summary>
    public static TheoryData<RectInt, RectInt, RectInt> Pairs => new()
    {
        { new(5, -5, 10, 10), new(5, 0, 5, 5), new(0, -5, 15, 15) },
        { new(2, 3, 4, 5), new(2, 3, 4, 5), Square },
        { new(10, 0, 5, 10), new(10, 0, 0, 10), new(0, 0, 15, 10) },
        { new(20, 20, 5, 5), new(20, 20, 0, 0), new(0, 0, 25, 25) },
        { new(-50, -50, 0, 100), new(0, 0, 0, 10), Square },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void RectanglesMeetAndJoinInEitherOrder(RectInt other, RectInt common, RectInt both)
    {
        Assert.Equal((common.IsEmpty, both), (Square.Intersect(other).IsEmpty, Square.Union(other)));
        Assert.Equal(Square.Intersect(other), other.Intersect(Square));
        Assert.Equal(Square.Union(other), other.Union(Square));
        if (!common.IsEmpty)
            Assert.Equal(common, Square.Intersect(other));
    }

    [Fact]
    public void TheUpperEdgesBelongToTheNeighbours()
    {
        Assert.True(Square.Contains(new Vector2Int(0, 9)) && Square.Contains(Square) && Square.Contains(default(RectInt)));
        Assert.False(Square.Contains(new Vector2Int(10, 5)) || Square.Contains(new Vector2Int(5, 10)));
        Assert.False(Square.Contains(new RectInt(1, 1, 10, 2)) || Square.Contains(new RectInt(-1, 0, 2, 2)));
        Assert.True(new RectInt(3, 3, 0, 5).IsEmpty && new RectInt(3, 3, 5, -1).IsEmpty && !Square.IsEmpty);
    }
}
