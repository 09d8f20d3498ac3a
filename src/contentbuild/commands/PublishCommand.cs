using System.CommandLine;
using Vendrask.Engine.Net;

namespace Vendrask.ContentBuild;

public sealed class PublishCommand : ToolCommand
{
    private readonly Option<string> package = new("--package")
    {
        Description = "The package whose content players are to get.",
        HelpName = "FILE",
        Required = true,
    };

    private readonly Option<string> since = new("--since")
    {
        Description = "The package that was published last. What has changed since then becomes a patch.",
        HelpName = "FILE",
    };

    private readonly Option<bool> zip = new("--zip") { Description = "Compresses the patch." };

    private readonly Option<string> output = new("--output")
    {
        Description = "The server's folder.",
        HelpName = "DIR",
        Required = true,
    };

    private readonly Option<string> url = new("--url")
    {
        Description = "The address at which players reach the folder. Only a new folder takes it.",
        HelpName = "URL",
    };

    public PublishCommand() : base("publish", "Starts a server's folder, or adds a patch to one.")
    {
        foreach (var option in (Option[])[package, since, zip, output, url])
            Add(option);
    }

    protected override string Execute(ParseResult arguments)
    {
        var release = BuiltContent.ReadPackage(arguments.GetRequiredValue(package));
        var patch = arguments.GetValue(since) is { } earlier ? Patch.Between(BuiltContent.ReadPackage(earlier), release) : null;

        var folder = new ServerFolder(arguments.GetRequiredValue(output));
        var isNew = !File.Exists(folder.InfoFile);
        if (isNew)
        {
            folder.Create(release, Urls.TryParseHttp(arguments.GetValue(url), out var address)
                ? address
                : throw new InvalidDataException("A new folder needs --url with an http or https address."));
        }

        if (patch is not null)
            return $"Published {patch.Items.Count} changed items as {folder.Add(patch, arguments.GetValue(zip))}";
        return isNew
            ? $"Wrote {folder.InfoFile}"
            : throw new InvalidDataException($"{folder.InfoFile} exists. A patch needs --since.");
    }
}
