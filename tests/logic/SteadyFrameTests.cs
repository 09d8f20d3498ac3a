/*
 * Brings up one screen after another and checks that steady frames on each allocate no managed
 * memory.
 */
namespace Vendrask.Logic.Tests;

public sealed class SteadyFrameTests : DrawnPlayTest
{
    /// <summary>So short that no phase of a celebration or a burst ends while frames are counted.</summary>
    private const double ShortFrame = 0.002;

    [Fact]
    public void A_frame_in_which_nothing_loads_or_starts_allocates_nothing()
    {
        ExpectNoAllocation("the main panel");

        Click(MainPanel, "Board");
        ExpectNoAllocation("the board");
        Engine.Click(OnScreen(Everything<ToyBurstAnimation>()[0].Transform));
        ExpectNoAllocation("a burst");

        Press(Key.Escape);
        OpenFirstLevel();
        ExpectNoAllocation("a level");
        TouchEveryDot();
        Settle();
        ExpectNoAllocation("a celebration");
    }

    /// <summary>
    /// A call plays 40 frames, 20 of them to warm up, which is only 0.08 seconds of the game. The
    /// name stands on both sides so that a failure tells which screen allocated.
    /// </summary>
    private void ExpectNoAllocation(string screen) =>
        Assert.Equal((screen, 0), (screen, Allocations.WhenWarm(() => Engine.Step(1, ShortFrame))));
}
