/*
 * Serves an update module along with an ordinary patch, over two starts of one player. In the
 * first the built-in update still runs and installs the patch; in the second moduleUpdates=1 holds
 * it back, so the next patch isn't requested.
 */
using Codec.Checksums;

namespace Vendrask.EndToEnd.Tests.Startup;

public sealed class UpdateModuleTests : WholeStartTest
{
    [Fact]
    public void AModuleIsFetchedOnceAndDecidesWhetherTheBuiltInUpdateRuns()
    {
        var first = Release(Builds.Probed());
        var second = first.Next().With("Data/news.txt", "second");
        Publish(first, second);
        var module = Builds.ModuleOf(typeof(hot.HotUpdate));
        Server.Files.Write("update.dll", module);
        Published.AddLine("update_dll_url=update.dll");
        // Computed from the very bytes that are served.
        Published.AddLine($"update_dll_crc32={CRC32.Of(module)}");

        var continuing = Player.Start();
        continuing.ComesUpWith(second);
        Assert.True(continuing.Said("The update module runs."));

        var ignored = Publish(second, second.Next());
        Published.AddLine("moduleUpdates=1");
        Player.Start().ComesUpWith(second);

        Assert.Empty(RequestsFor(ignored));
        // One request for both starts: the second uses the module that the first one saved.
        Assert.Single(RequestsFor("/update.dll"));
    }
}
