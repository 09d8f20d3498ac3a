/*
 * Tests a toy's burst, the demo that sets bursts off, and the sway of the board. Toys hang under
 * one parent, and each test steps the engine through the seconds it needs before it looks at
 * scales, positions and active states.
 */
namespace Vendrask.Game.Tests;

public sealed class ToyTests : IDisposable
{
    private readonly TestEngine engine = new();
    /// <summary>
    /// The name matters: the board animation is given no reference and has to find this object by
    /// it.
    /// </summary>
    private readonly SceneObject toys = new("Toys");

    public void Dispose() => engine.Dispose();

    [Fact]
    public void ABurstSwellsThenVanishesAndStopsOnlyTheSlowRotation()
    {
        var toy = AddToy();
        var rotation = toy.SceneObject.AddComponent<ToySlowRotation>();
        var idle = toy.SceneObject.AddComponent<ToyIdleAnimation>();
        engine.Step();

        toy.PlayBurst();
        engine.RunFor(0.24);
        Assert.Equal(1.8, toy.Transform.LocalScale.x, precision: 2);
        Assert.Equal((false, true), (rotation.Enabled, idle.Enabled));

        // A second call during the burst must not keep the toy from vanishing.
        toy.PlayBurst();
        engine.RunFor(0.6);
        Assert.Equal(Vector3.Zero, toy.Transform.LocalScale);
        Assert.False(toy.SceneObject.IsActiveSelf);
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(5, 2)]
    public void TheDemoBurstsThreeDifferentToysAtMost(int count, int left)
    {
        var all = Enumerable.Range(0, count).Select(_ => AddToy()).ToList();
        new SceneObject().AddComponent<ToyBurstDemo>();

        engine.RunFor(2.5);

        Assert.Equal(left, all.Count(toy => toy.SceneObject.IsActiveSelf));
    }

    [Fact]
    public void TheBoardAndItsToysAreFoundByNameAndSwayTogether()
    {
        var board = new SceneObject("Round GameBoard").Transform;
        board.Position = new(1, 2, 3);
        new SceneObject().AddComponent<BoardZAnimation>();

        engine.RunFor(Math.PI);

        // Board and toys move by the same 2 units, from 3 to 5 and from 0 to 2.
        Assert.Equal(5, board.Position.z, precision: 2);
        Assert.Equal(2, toys.Transform.Position.z, precision: 2);
    }

    private ToyBurstAnimation AddToy() => new SceneObject("Toy", toys.Transform).AddComponent<ToyBurstAnimation>();
}
