/*
 * Publishes a package either as the start of a new server folder or as a patch to one. With
 * --since, the patch is the difference between that package and the release, and it is added even
 * to a folder just created; without it, only a new folder is accepted.
 */
using System.CommandLine;

namespace Vendrask.ContentBuild;

public sealed class PublishCommand : ServerFolderCommand
{
    private readonly Option<string> since = new("--since")
    {
        Description = "The package that was published last. What has changed since then becomes a patch.",
        HelpName = "FILE",
    };

    private readonly Option<bool> zip = new("--zip") { Description = "Compresses the patch." };

    public PublishCommand() : base("publish", "Starts a server's folder, or adds a patch to one.") => AddOptions(since, zip);

    protected override string Execute(ParseResult arguments)
    {
        var release = ReadRelease(arguments);
        // Both packages are read and compared before OpenFolder, which may create the folder, so
        // an unreadable package leaves nothing behind.
        var earlier = ReadFile(arguments, since, BuiltContent.ReadPackage);
        var patch = earlier is null ? null : Patch.Between(earlier, release);
        var folder = OpenFolder(arguments, release, out var isNew);

        if (patch is not null)
        {
            if (!isNew)
                RequireNewest(folder, patch, earlier!, arguments, since);
            return $"Published {patch.Items.Count} changed items as {folder.Add(patch, arguments.GetValue(zip))}";
        }
        return isNew
            ? $"Wrote {folder.InfoFile}"
            : throw new InvalidDataException($"{folder.InfoFile} exists. A patch needs --since.");
    }
}
