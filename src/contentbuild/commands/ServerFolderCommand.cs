using System.CommandLine;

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
        Description = "The address at which players reach the folder. A folder that exists keeps the one it has.",
        HelpName = "URL",
    };

    protected ServerFolderCommand(string name, string description) : base(name, description) =>
        AddOptions(package, output, url);

    protected BuiltContent ReadRelease(ParseResult arguments) => ReadFile(arguments, package, BuiltContent.ReadPackage)!;

    protected ServerFolder OpenFolder(ParseResult arguments, BuiltContent release, out bool isNew)
    {
        var address = ReadUrl(arguments, url);
        var folder = new ServerFolder(arguments.GetRequiredValue(output));
        isNew = !File.Exists(folder.InfoFile);
        if (isNew)
            folder.Create(release, address ?? throw new InvalidDataException($"A new folder needs {url.Name}."));
        else if (address is not null && ServerFolder.AddressOf(address) is var given && given != folder.Address)
        {
            throw new InvalidDataException(
                $"{url.Name} {given}: The folder has its address already, in the update_url_prefix line of {folder.InfoFile}."
                + " Change it there, or leave out the option.");
        }

        return folder;
    }

    /// <summary>Makes sure that a patch follows on from the newest version that players of its pack can have.</summary>
    /// <param name="since">The option that named the package that the patch starts from.</param>
    /// <exception cref="InvalidDataException">Players who have the newest version would miss what changed in it.</exception>
    protected static void RequireNewest(
        ServerFolder folder, Patch patch, BuiltContent earlier, ParseResult arguments, Option<string> since)
    {
        // A patch of the newest version itself is refused as published already.
        if (folder.Newest(patch.Type) is { } newest && newest != earlier.ResourceVersion && newest != patch.Version)
        {
            throw new InvalidDataException(
                $"{since.Name} {arguments.GetValue(since)}: It has version {earlier.ResourceVersion}, but the newest in"
                + $" {folder.InfoFile} is {newest}. Name the package of version {newest}.");
        }
    }
}
