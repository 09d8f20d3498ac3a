using System.Diagnostics;

namespace Vendrask.EndToEnd.Tests.Play;

/// <summary>
/// The shipped game under Mesa's second software driver, which offers no multisampling, beside the one that the other tests
/// draw with: the same agreement and main menu, but for the smoothing of edges.
/// </summary>
public sealed class SoftwareDriverTests : IDisposable
{
    // The drivers filter pictures with their own rounding.
    private const int Tolerance = 4;

    private readonly Installation player = new();

    public SoftwareDriverTests() => player.Install(Builds.Shipped());

    public void Dispose() => player.Dispose();

    [Fact]
    public void TheAgreementAndTheMainMenuAreDrawnAsByTheUsualDriverButForTheEdges()
    {
        var usual = Screens();
        var second = Screens("env", "GALLIUM_DRIVER=softpipe");

        // Where Mesa lacks the driver it draws with the usual one, and every edge is smoothed as before.
        Assert.False(usual.Agreement.AsSpan().SequenceEqual(second.Agreement), "The second driver drew no edge otherwise.");
        AssertAlike(usual.Agreement, second.Agreement, "the agreement");
        AssertAlike(usual.Menu, second.Menu, "the main menu", IsLogo);

        // The logo sways, and is drawn too.
        var (gold, goldToo) = (CountGold(usual.Menu), CountGold(second.Menu));
        Assert.InRange(goldToo, 0.9 * gold, 1.1 * gold);
        Assert.InRange(gold, 3_000, 100_000);
    }

    private static bool IsLogo(int x, int y) =>
        GameScreen.Logo is var (left, top, right, bottom) && x >= left && x < right && y >= top && y < bottom;

    private static int CountGold(Color32[] pixels) => pixels.Count(pixel => pixel is { r: > 240, g: > 180 and < 230, b: < 120 });

    /// <summary>What a new player is shown first, and then the main menu, both still.</summary>
    private (Color32[] Agreement, Color32[] Menu) Screens(params string[] wrapper)
    {
        player.ForgetAgreement();
        var client = player.StartInWindow(wrapper);
        client.WaitUntil(IsAgreementUp, "the agreement was drawn");
        LeaveTheButtons(client);
        var agreement = Still(client);

        // Once: a click more might open what the main menu has there.
        client.ClickUntil(StartScreen.Agree, () => !IsAgreementUp());
        LeaveTheButtons(client);
        client.WaitFor("The main panel is up.");
        return (agreement, Still(client, IsLogo));

        bool IsAgreementUp() => StartScreen.ShowsAgreement(client.Display.Look());
    }

    /// <summary>Moves the pointer off the buttons, which it would light.</summary>
    private static void LeaveTheButtons(ClientRun client) => client.Display.Do("mousemove", "0", "0");

    /// <summary>
    /// What the window shows once it stays as it is for a while, but where it is ignored. Where something is ignored, it
    /// must be seen to move meanwhile, so that a slow frame isn't taken for a still one.
    /// </summary>
    private static Color32[] Still(ClientRun client, Func<int, int, bool>? ignored = null)
    {
        var width = client.Display.Width;
        var last = client.Display.Look();
        var (since, moves) = (Stopwatch.StartNew(), 0);
        client.WaitUntil(meaning: "the window stayed still", condition: () =>
        {
            var now = client.Display.Look();
            var moved = false;
            for (var at = 0; at < now.Length; at++)
            {
                if (now[at].Equals(last[at]))
                    continue;
                if (ignored?.Invoke(at % width, at / width) != true)
                {
                    (last, since, moves) = (now, Stopwatch.StartNew(), 0);
                    return false;
                }

                moved = true;
            }

            (last, moves) = (now, moves + (moved ? 1 : 0));
            return since.Elapsed > TimeSpan.FromSeconds(0.5) && (ignored is null || moves >= 3);
        });
        return last;
    }

    private static void AssertAlike(Color32[] expected, Color32[] found, string screen, Func<int, int, bool>? ignored = null)
    {
        const int Width = 1334, Height = 750;
        var difference = EdgeTolerance.FirstDifference(
            (x, y) => expected[y * Width + x], (x, y) => found[y * Width + x], Width, Height, Tolerance, ignored);
        Assert.True(difference is null, $"In {screen}, {difference} differs away from any edge.");
    }
}
