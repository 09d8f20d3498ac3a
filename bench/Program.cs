using System.Globalization;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Vendrask.Bench;

// The start and the idle screens time other processes, which is no job for the timing harness. Both take --rounds, and
// --against with the folder of a client published before, such as an earlier version's, to measure it by turns with this one.
if (args is [var command and ("start" or "idle"), .. var options])
{
    var rounds = int.Parse(Option(options, "--rounds") ?? (command == "start" ? "22" : "7"), CultureInfo.InvariantCulture);
    var against = Option(options, "--against");
    if (command == "start")
        StartTimes.Measure(rounds, against);
    else
        IdleScreens.Measure(rounds, TimeSpan.FromSeconds(Seconds(Option(options, "--seconds") ?? "20")), against);
    return;
}

// Every goal is a ratio to a baseline measured beside it, so ten in-process runs are precise enough.
var job = Job.Default.WithWarmupCount(10).WithIterationCount(10).WithToolchain(InProcessEmitToolchain.Instance).AsDefault();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance.AddJob(job));

static double Seconds(string text) => double.Parse(text, CultureInfo.InvariantCulture);

static string? Option(string[] options, string name) =>
    options.SkipWhile(option => option != name).Skip(1).FirstOrDefault();
