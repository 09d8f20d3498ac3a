/*
 * Checks the loggers that write to a file, one through a thread of its own and one directly, along
 * with the choice of file name and the removal of old files. Most tests log below the test's
 * folder, release the logger so that the file is complete, and then read it back past the fixed
 * header. LevelAndText and LastText cut the changing thread id and time from a line. Where a name
 * depends on the time, the engine's clock is set first.
 */
using System.Text.RegularExpressions;
using BF;

namespace Vendrask.Framework.Tests.Core;

public class FileLoggerTests : FrameworkTest
{
    private const int HeaderLines = 6;

    private string Path => Folder["logs/test.log"];

    [Fact]
    public void TheFileHoldsTheHeaderThenRecordsAndConsoleMessages()
    {
        var logger = new Logger_RunningThread(Path, is_remove_file: false);
        // Without arguments the braces stay as they are, and half a surrogate pair, which UTF-8
        // cannot express, becomes U+FFFD. The null text below gives an empty record, and a record
        // after Release is dropped.
        logger.Log(LogLevel.Warning, "{0} \ud800 lone");
        EngineConsole.Write(ConsoleLevel.Assert, "from the console");
        logger.Log(LogLevel.Log, null);
        logger.Release();
        logger.Log(LogLevel.Error, "too late");

        Assert.Equal([0xEF, 0xBB, 0xBF], File.ReadAllBytes(Path)[..3]);
        var lines = File.ReadAllLines(Path);
        Assert.Equal([79, 79, 79, 76, 79], lines[1..HeaderLines].Select(line => line.Length));
        Assert.Equal(
            ["Warning {0} \ufffd lone", "Assert condition:from the console stackTrace:", "Log "],
            lines[HeaderLines..].Select(LevelAndText));
        Assert.EndsWith("\r\n", File.ReadAllText(Path), StringComparison.Ordinal);
    }

    [Fact]
    public void EightThreadsLoseNoRecordAndBreakNoLine()
    {
        const int Each = 20_000;
        var logger = new Logger_RunningThread(Path, is_remove_file: false);
        var threads = Enumerable.Range(0, 8).Select(id => new Thread(() =>
        {
            for (var i = 0; i < Each; i++)
                logger.Log(LogLevel.Log, $"{id} {i}");
        })).ToList();

        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        logger.Release();

        // Groups by the thread's number, the second word of "Log 3 17". A lookup keeps the order
        // within a group, so each thread's records must be complete and in sequence, while threads
        // may interleave freely.
        var byThread = File.ReadLines(Path).Skip(HeaderLines).Select(LevelAndText).ToLookup(text => text.Split(' ')[1]);
        Assert.Equal(8, byThread.Count);
        Assert.All(byThread, texts => Assert.Equal(Enumerable.Range(0, Each).Select(i => $"Log {texts.Key} {i}"), texts));
    }

    [Fact]
    public void AWriterThatRunsOutOfMemoryStopsAndLetsTheReleaseReturn()
    {
        // Formatting a record of 32 Mi characters needs more than the whole heap that the process is allowed.
        using var host = new ChildProcess([BuiltClient.Dotnet, BuiltClient.Beside("LogHost"), Path, $"{32 << 20}"],
            new Dictionary<string, string?> { ["DOTNET_GCHeapHardLimit"] = "0x8000000" });

        Assert.Equal(0, host.WaitForExit());
        Assert.Equal(HeaderLines, File.ReadAllLines(Path).Length);
    }

    [Fact]
    public void InitSendsTheFacadeToAFileThatIsFlushedWhileRunning()
    {
        Engine.Clock.Now = new DateTime(2026, 3, 7, 9, 5, 2);
        var path = Application.CacheFolder + "/Logger2026-3-7-9-5-2.log";

        LoggerCreate.Init();
        Log.Error("answer:{0}", 42);

        Assert.Equal(path, Logger.file);
        // The logger is still open here, so the text can appear only if the writer flushes by
        // itself.
        Engine.RunUntil(() => File.ReadAllText(path).EndsWith(" answer:42\r\n", StringComparison.Ordinal));
    }

    [Fact]
    public void AStartWithinTheSameSecondReplacesTheFileUnlessAnotherProcessHoldsIt()
    {
        Engine.Clock.Now = new DateTime(2026, 3, 7, 9, 5, 2);
        var name = Application.CacheFolder + "/Logger2026-3-7-9-5-2";
        File.WriteAllText(name + ".log", "left by a start that has ended\n");
        var first = new Logger_RunningThread(LoggerCreate.FullPath, is_remove_file: false);
        using var second = new Logger_Sync(LoggerCreate.FullPath);
        first.Log(LogLevel.Log, "first");
        second.Log(LogLevel.Log, "second");
        // Released after the second logger has written, so a record of the first that still
        // reached this name would show up in the counts below. Another logger in the same process
        // does not count as a holder, hence the equal names.
        first.Release();

        Assert.Equal([name + ".log", name + ".log"], [first.file, second.file]);
        Assert.Equal(HeaderLines + 1, File.ReadAllLines(name + ".log").Length);
        Assert.Equal("second", LastText(name + ".log"));

        Engine.Clock.Now = Engine.Clock.Now.AddSeconds(1);
        var held = Application.CacheFolder + "/Logger2026-3-7-9-5-3";
        File.WriteAllText(held + ".log", "");
        // The shell opens the file as descriptor 3 and locks it, and exec keeps that descriptor
        // open in the sleeping process. The runtime honours such locks when it opens files on
        // Unix.
        using var holder = new ChildProcess(
            ["sh", "-c", "exec 3<\"$0\" && flock --shared 3 && echo held && exec sleep 600", held + ".log"]);
        // Without this wait the third logger could open the file before the lock is taken.
        Wait.Until(() => holder.Lines.Contains("held"), () => holder.Output);
        using var third = new Logger_Sync(LoggerCreate.FullPath);
        third.Log(LogLevel.Log, "third");

        Assert.Equal(held + "_2.log", third.file);
        Assert.Equal("third", LastText(third.file));
    }

    [Fact]
    public void RemovingOldFilesSparesOtherKinds()
    {
        var (oldLog, other) = (Folder.Write("logs/old.log", ""), Folder.Write("logs/keep.txt", ""));

        // Release comes before the checks, so the logger has finished with the folder by then.
        new Logger_RunningThread(Path, is_remove_file: true).Release();

        Assert.False(File.Exists(oldLog));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void LoggersThatCannotOpenTheirFileDiscardRecords()
    {
        Folder.Write("logs", "a file where the folder should be");
        var threaded = new Logger_RunningThread(Path, is_remove_file: false);
        using var sync = new Logger_Sync(Path);

        sync.Log(LogLevel.Error, "lost");
        // No allocation means that the record is not even built or queued, so a logger without a
        // file cannot pile up memory.
        Assert.Equal(0, Allocations.WhenWarm(() => threaded.Log(LogLevel.Error, "lost")));
        threaded.Release();
    }

    [Fact]
    public void TheSynchronousLoggerWritesAtOnce()
    {
        using var logger = new Logger_Sync(Path);
        EngineConsole.Warning("careful");

        // Read while the logger is still open, so nothing may wait in a buffer.
        Assert.Matches(@"^tid:\d+ Warning:.+ condition:careful stackTrace:$", File.ReadAllLines(Path)[HeaderLines]);
    }

    [Fact]
    public void RecordTimesHaveNoLeadingZeros() =>
        Assert.Equal("2026-3-7,9:5:2 41", new Logger.LogData { time = new DateTime(2026, 3, 7, 9, 5, 2, 41) }.Time);

    /// <summary>
    /// Takes the last word of the last line, so it suits texts of one word.
    /// </summary>
    private static string LastText(string path) => File.ReadAllLines(path)[^1].Split(' ')[^1];

    /// <summary>
    /// Turns "tid:7 Log:2026-3-7,9:5:2 41 text" into "Log text". A line that does not match is
    /// returned whole and fails the comparison.
    /// </summary>
    private static string LevelAndText(string line) => Regex.Replace(line, @"^tid:\d+ (\w+):\d+-\d+-\d+,\d+:\d+:\d+ \d+", "$1");
}
