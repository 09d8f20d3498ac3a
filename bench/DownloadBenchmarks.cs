using BF;
using Vendrask.Testing;

namespace Vendrask.Bench;

/// <summary>
/// 512 MiB from nginx into a file. Goal: with its checksum, and polled at 60 frames a second, a download reaches at least a
/// quarter of the speed of a bare copy, in flat memory.
/// </summary>
[MemoryDiagnoser]
public class DownloadBenchmarks
{
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(1.0 / 60);

    private Nginx server = null!;
    private TestEngine engine = null!;

    private string Url => server.Url + "large";

    private string Target => engine.Folder["download"];

    [GlobalSetup]
    public void Serve()
    {
        (server, engine) = (new Nginx(), new TestEngine());
        using var file = File.Create(server.Files["large"]);
        file.SetLength(512 << 20);
    }

    [IterationCleanup]
    public void DeleteDownload() => File.Delete(Target);

    [GlobalCleanup]
    public void Stop()
    {
        server.Dispose();
        engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public async Task BareCopy()
    {
        using var client = new HttpClient();
        await using var body = await client.GetStreamAsync(Url);
        await using var file = File.Create(Target);
        await body.CopyToAsync(file, 1 << 20);
    }

    [Benchmark]
    public async Task<uint> PolledEachFrame()
    {
        using var frames = new PeriodicTimer(Frame);
        var download = HttpFactory.Down(Url, Target, timeout: 0, openCrc32: true);
        while (!download.isDone)
            await frames.WaitForNextTickAsync();
        return download.error is null ? download.crc32 : throw new IOException(download.error);
    }
}
