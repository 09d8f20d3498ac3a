/*
 * Cuts a full package down to the items that the --keep patterns select and writes the result,
 * with ToolCommand's Run calling Execute, printing the line it returns and turning the failures it
 * catches into error lines and exit code 1.
 */
using System.CommandLine;

namespace Vendrask.ContentBuild;

public sealed class SmallPackageCommand : ToolCommand
{
    private readonly Option<string> package = new("--package")
    {
        Description = "The full package.",
        HelpName = "FILE",
        Required = true,
    };

    private readonly Option<string[]> keep = new("--keep")
    {
        Description = "Items that stay in the package, such as \"Data/*\". Repeat the option for more.",
        HelpName = "PATTERN",
    };

    private readonly Option<string> output = new("--output")
    {
        Description = "The package to write.",
        HelpName = "FILE",
        Required = true,
    };

    public SmallPackageCommand() : base("small-package", "Writes a package that leaves its content to a file store.") =>
        AddOptions(package, keep, output);

    protected override string Execute(ParseResult arguments)
    {
        // ReadFile gives null only for an option that isn't given, which Required rules out.
        var (full, path) = (ReadFile(arguments, package, BuiltContent.ReadPackage)!, arguments.GetRequiredValue(output));
        var small = full.Only(arguments.GetValue(keep) ?? []);
        small.WriteSmallPackage(path);
        return $"Packed {small.PackItems.Count} of {full.PackItems.Count} items into {path}";
    }
}
