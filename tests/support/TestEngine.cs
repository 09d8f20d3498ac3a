using System.Collections.Concurrent;
using System.Diagnostics;
using Vendrask.Engine;

namespace Vendrask.Testing;

/// <summary>The real frame loop on stand-in devices, with a clock that moves one step a frame.</summary>
public sealed class TestEngine : IDisposable
{
    public const double FrameSeconds = 0.02;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly EngineLoop loop;

    /// <param name="adjust">Replaces folders or devices before the engine starts.</param>
    public TestEngine(Func<EngineSetup, EngineSetup>? adjust = null)
    {
        var setup = new EngineSetup
        {
            Application = ApplicationInfo.Below(Folder.Path, Folder["package.zip"]),
            Clock = Clock,
            Display = Display,
            Device = Device,
            Renderer = Renderer,
        };
        loop = new EngineLoop(adjust?.Invoke(setup) ?? setup);
        EngineConsole.MessageWritten += Record;
    }

    public TempFolder Folder { get; } = new();

    public ManualClock Clock { get; } = new();

    public TestDisplay Display { get; } = new();

    public TestDevice Device { get; } = new();

    public RecordingRenderDevice Renderer { get; } = new();

    /// <summary>Everything written to the engine's console.</summary>
    public ConcurrentQueue<(ConsoleLevel Level, string Text, string Trace)> Messages { get; } = [];

    /// <summary>The texts of the console's errors and exceptions.</summary>
    public IEnumerable<string> Errors =>
        Messages.Where(message => message.Level is ConsoleLevel.Error or ConsoleLevel.Exception).Select(message => message.Text);

    public void Step(int frames = 1, double secondsEach = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(secondsEach);
            loop.RunFrame();
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>
    /// Runs frames until the condition holds. With <paramref name="secondsEach"/> 0 the clock stands still, so that
    /// waiting for another thread or a server trips no time-out.
    /// </summary>
    public void RunUntil(Func<bool> condition, double secondsEach = FrameSeconds)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > Patience)
                throw new TimeoutException($"The condition never held. Errors:\n{string.Join('\n', Errors.Take(10))}");

            Step(1, secondsEach);
            Thread.Yield();
        }
    }

    /// <summary>Posts the events and runs frames until the last of them has had its own.</summary>
    public void Send(params ReadOnlySpan<InputEvent> events)
    {
        foreach (var next in events)
            Input.Post(next);
        while (Input.HasWaitingEvents)
            Step();
    }

    public void Press(Key key) => Send(InputEvent.Key(key, down: true), InputEvent.Key(key, down: false));

    public void Click(Vector2 position) =>
        Send(InputEvent.Button(0, down: true, position), InputEvent.Button(0, down: false, position));

    public void Dispose()
    {
        loop.Dispose();
        EngineConsole.MessageWritten -= Record;
        Folder.Dispose();
    }

    private void Record(string text, string trace, ConsoleLevel level) => Messages.Enqueue((level, text, trace));
}
