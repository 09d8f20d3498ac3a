/*
 * Checks the two logging layers: Log formats messages and passes them to the sink that is set, and
 * Logger also takes exceptions directly. Tests read the records captured in Logs, or switch a sink
 * off or to the engine console and look at where the text arrives.
 */
namespace Vendrask.Framework.Tests.Core;

public class LogTests : FrameworkTest
{
    [Fact]
    public void OnlyFormsWithArgumentsFillPlaceholders()
    {
        Log.Warning("raw {0}");
        Log.Debug("{0}|{1}", 1.5, null);
        Log.Error("{0}{1}{2}{3}", 1, 2, 3, 4);
        // An object array is spread over the placeholders instead of counting as one argument.
        Log.Error("{0}{1}", new object[] { "a", "b" });
        // There is no argument 1, so the text is logged unformatted rather than throwing.
        Log.Error("unfit {1}", 7);

        (LogLevel, string)[] expected =
        [
            (LogLevel.Warning, "raw {0}"), (LogLevel.Log, "1.5|"), (LogLevel.Error, "1234"), (LogLevel.Error, "ab"),
            (LogLevel.Error, "unfit {1}"),
        ];
        Assert.Equal(expected, Logs.Records);
    }

    [Fact]
    public void SilencingTheFacadeLeavesDirectCallsAlone()
    {
        Log.Set(null);
        Log.Error("dropped");
        Logger.LogException(new TimeoutException("late"));

        Assert.Equal(["Exception:System.TimeoutException: late"], Logs.Texts);
    }

    [Fact]
    public void NothingIsFormattedWithoutALogger()
    {
        Logger.Set(null);
        var argument = new object();

        Assert.Equal(0, Allocations.WhenWarm(() => Log.Error("{0} {1}", argument, argument)));
    }

    [Fact]
    public void TheEngineSinkWritesToTheConsole()
    {
        Log.SetEngine();
        Log.Debug("{0}");
        Log.Warning("{0}{1}", new object[] { 1, 2 });

        Assert.Equal([(ConsoleLevel.Log, "{0}"), (ConsoleLevel.Warning, "12")], Engine.Messages.Select(m => (m.Level, m.Text)));
        Assert.Empty(Logs.Records);
    }
}
