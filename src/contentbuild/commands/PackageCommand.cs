/*
 * Builds the content through BuildCommand and writes it as one package to the required output
 * path. The summary counts the package's files and the items packed in it, both taken from the
 * built content.
 */
using System.CommandLine;

namespace Vendrask.ContentBuild;

public sealed class PackageCommand : BuildCommand
{
    private readonly Option<string> output = new("--output")
    {
        Description = "The package to write.",
        HelpName = "FILE",
        Required = true,
    };

    public PackageCommand() : base("package", "Writes the package that the client starts from.") => Add(output);

    protected override string Write(BuiltContent built, ParseResult arguments)
    {
        var path = arguments.GetRequiredValue(output);
        built.WritePackage(path);
        return $"Packed {built.PackageFiles.Count} files and {built.PackItems.Count} items into {path}";
    }
}
