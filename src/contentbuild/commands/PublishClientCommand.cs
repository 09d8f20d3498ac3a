/*
 * Registers a published client folder as a named build in the server's folder of builds.
 * ClientBuilds does the work: it is opened on the output folder and the address, and its Add takes
 * the build's name and the client's folder and returns the file count for the summary.
 */
using System.CommandLine;
namespace Vendrask.ContentBuild;

public sealed class PublishClientCommand : ToolCommand
{
    private readonly Option<string> client = new("--client")
    {
        Description = "The client's folder, as `dotnet publish` wrote it.",
        HelpName = "DIR",
        Required = true,
    };

    private readonly Option<string> name = new("--name")
    {
        Description = "A name that no earlier build has, such as its version.",
        HelpName = "NAME",
        Required = true,
    };

    private readonly Option<string> output = new("--output")
    {
        Description = "The server's folder of builds.",
        HelpName = "DIR",
        Required = true,
    };

    private readonly Option<string> url = new("--url")
    {
        Description = "The address at which launchers reach that folder.",
        HelpName = "URL",
        Required = true,
    };

    public PublishClientCommand() : base("publish-client", "Makes a build of the client the one that launchers install.") =>
        AddOptions(client, name, output, url);

    protected override string Execute(ParseResult arguments)
    {
        // ReadUrl can return null for an option left out, but this one is required, so parsing
        // fails before that happens.
        var address = ReadUrl(arguments, url)!;
        var build = arguments.GetRequiredValue(name);
        var count = new ClientBuilds(arguments.GetRequiredValue(output), address).Add(build, arguments.GetRequiredValue(client));
        return $"Published {count} files as build {build}";
    }
}
