using System.CommandLine;
using Vendrask.Engine.Net;

namespace Vendrask.ContentBuild;

/// <summary>Publishes a package's content in a server's folder, which it starts when there is none.</summary>
public abstract class ServerFolderCommand : ToolCommand
{
    private readonly Option<string> package = new("--package")
    {
        Description = "The package whose content players are to get.",
        HelpName = "FILE",
        Required = true,
    };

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

    protected ServerFolderCommand(string name, string description) : base(name, description) =>
        AddOptions(package, output, url);

    protected BuiltContent ReadRelease(ParseResult arguments) => BuiltContent.ReadPackage(arguments.GetRequiredValue(package));

    protected ServerFolder OpenFolder(ParseResult arguments, BuiltContent release, out bool isNew)
    {
        var folder = new ServerFolder(arguments.GetRequiredValue(output));
        isNew = !File.Exists(folder.InfoFile);
        if (isNew)
        {
            folder.Create(release, Urls.TryParseHttp(arguments.GetValue(url), out var address)
                ? address
                : throw new InvalidDataException("A new folder needs --url with an http or https address."));
        }

        return folder;
    }
}
