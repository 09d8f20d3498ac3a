/*
 * Drives an offscreen SDL window, the frame pacer and the software rasteriser's thread limit. Push
 * puts raw events into SDL's queue, TestEngine.Step takes them out, and the tests read the outcome
 * from the static Input and Application. The pacer needs no window or real clock, as it is handed
 * each time as a value. The thread test reads Linux's /proc.
 */
using System.Globalization;
using SDL;
using static SDL.SDL3;

namespace Vendrask.Desktop.Tests.Window;

public sealed unsafe class WindowTests
{
    [Fact]
    public void TheWindowsEventsReachTheEngineCountedFromTheBottom()
    {
        using var window = DesktopWindow.OpenOffscreen(new(200, 100));
        using var engine = new TestEngine(setup => setup with { Display = window });

        // SDL numbers the right button 3 and counts y from the top; the engine calls that button 1
        // and turns y 10 in a height of 100 into 90.
        Push(new()
        {
            button = new()
            {
                type = SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN,
                button = 3,
                down = true,
                x = 30,
                y = 10
            }
        });
        Push(new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_ESCAPE, down = true } });
        Push(new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, key = SDL_Keycode.SDLK_RIGHT, down = true } });
        // The event carries only a pointer to the text, so the bytes must stay pinned until Step
        // has read them.
        fixed (byte* text = "你好"u8)
        {
            Push(new() { text = new() { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = text } });
            engine.Step();
        }

        Assert.True(Input.WasButtonPressed(1) && Input.WasPressed(Key.Escape) && Input.WasPressed(Key.RightArrow));
        Assert.Equal((new Vector2(30, 90), "你好"), (Input.PointerPosition, Input.TypedText));

        Push(new() { type = (uint)SDL_EventType.SDL_EVENT_QUIT });
        engine.Step();
        Assert.True(Application.IsQuitting);
    }

    [Fact]
    public void TheWindowIsNeverMadeSmallerThanItsMinimum()
    {
        using var window = DesktopWindow.OpenOffscreen(new(400, 300));
        window.SetMinimumSize(new(300, 250));

        // Only the height is under the minimum, so 100 becomes 250 and the width stays 500.
        window.SetResolution(new(500, 100), fullScreen: false);
        window.PumpEvents();

        Assert.Equal(new(500, 250), window.Size);
    }

    [Theory]
    [InlineData(-1, null, 4)]
    [InlineData(50, null, 20)]
    [InlineData(-1, 60f, 15.9)]
    [InlineData(25, 60f, 40)]
    [InlineData(500, 60f, 15.9)]
    public void FramesKeepToTheLowerOfTargetRateAndSyncAlsoAfterAStall(int targetRate, float? syncRate, double milliseconds)
    {
        var pacer = new FramePacer();
        var stallEnd = TimeSpan.FromSeconds(5);
        // The pacer first hears of time at 5 s. This rest counts in the average as well, so it
        // must be close to nothing, and trying to catch up on the 5 s would leave frames of 4 ms.
        var now = stallEnd + pacer.RestAfterFrame(stallEnd, targetRate, syncRate);
        for (var frame = 0; frame < 10; frame++)
        {
            now += TimeSpan.FromMilliseconds(4);
            now += pacer.RestAfterFrame(now, targetRate, syncRate);
        }

        Assert.Equal(milliseconds, (now - stallEnd).TotalMilliseconds / 10, 0.1);
    }

    /// <summary>Its threads are named by their number, from 0.</summary>
    [Fact]
    public void TheSoftwareRasteriserStartsAFewThreadsUnlessTheUserSaidHowMany()
    {
        using var window = DesktopWindow.OpenOffscreen(new(200, 100));
        var chosen = Environment.GetEnvironmentVariable(SoftwareRasteriser.ThreadsVariable);
        var most = chosen is null ? SoftwareRasteriser.MostThreads : int.Parse(chosen, CultureInfo.InvariantCulture);
        Assert.NotNull(most);

        // The highest number plus one is the count, so llvmpipe-3 means four threads. No such
        // thread counts as 0 and passes.
        var threads = Directory.GetDirectories("/proc/self/task").Select(NameOfThread)
            .Where(name => name.StartsWith("llvmpipe-", StringComparison.Ordinal))
            .Select(name => int.Parse(name["llvmpipe-".Length..], CultureInfo.InvariantCulture) + 1);

        Assert.InRange(threads.DefaultIfEmpty(0).Max(), 0, most.Value);
    }

    /// <summary>Empty for a thread that ended meanwhile.</summary>
    private static string NameOfThread(string task)
    {
        try
        {
            return File.ReadAllText(Path.Join(task, "comm")).Trim();
        }
        catch (IOException)
        {
            return "";
        }
    }

    private static void Push(SDL_Event happened) => SDL_PushEvent(&happened);
}
