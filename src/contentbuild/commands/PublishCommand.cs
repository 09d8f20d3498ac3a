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
        var patch = arguments.GetValue(since) is { } earlier ? Patch.Between(BuiltContent.ReadPackage(earlier), release) : null;
        var folder = OpenFolder(arguments, release, out var isNew);

        if (patch is not null)
            return $"Published {patch.Items.Count} changed items as {folder.Add(patch, arguments.GetValue(zip))}";
        return isNew
            ? $"Wrote {folder.InfoFile}"
            : throw new InvalidDataException($"{folder.InfoFile} exists. A patch needs --since.");
    }
}
