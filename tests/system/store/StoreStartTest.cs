using Orvane;
using static BF.ABServerInfo;

namespace Vendrask.EndToEnd.Tests.Store;

/// <summary>A player whose package holds little, and a server with a file store.</summary>
public abstract class StoreStartTest : WholeStartTest
{
    private const string StorePath = "/" + ServerFolder.StoreFolder;

    /// <summary>The files that have been requested from the store, apart from its version and its list.</summary>
    protected string[] Fetched =>
    [
        .. Server.Requests.Where(request => request.Path.StartsWith(StorePath, StringComparison.Ordinal))
            .Select(request => request.Path[StorePath.Length..])
            .Where(name => name is not (BF.FileCache.version or BF.FileCache.filelist_zip)),
    ];

    /// <summary>Starts the server's folder for a build, and installs a small package of it, whose content is returned.</summary>
    protected BuiltContent ReleaseSmall(BuiltContent content, params string[] kept)
    {
        var small = Release(content).Only(kept);
        small.WriteSmallPackage(Player.PackagePath);
        return small;
    }

    /// <summary>
    /// Installs the content from a store that each start fetches whole, and has the player restart once, which saves the list
    /// of the installed files: a later start then has files to replace and to drop.
    /// </summary>
    protected void InstallWithSavedList(BuiltContent content)
    {
        ReleaseSmall(content, "AB/*", "Atlas*");
        Published.AddLine("isMicroendDownAll=1");
        PublishStore(content);

        var client = Player.Start();
        client.ComesUpWith(content);
        Player.Folder.Write("data/" + Probe.RestartFile, "");
        client.ComesUpWith(content, boot: 2);
    }

    protected void PublishStore(BuiltContent content, AssetType mode = AssetType.Microend) =>
        Published.AddStore(new FileStore(content), mode);
}
