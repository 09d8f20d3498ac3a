/*
 * Parses the command line, runs the subcommand it names and returns the exit code, with output
 * passing through a UsageWriter.
 */
using System.CommandLine;
using Vendrask.ContentBuild;

var root = new RootCommand("Turns the content folder and the logic modules into what the client reads.")
{
    new PackageCommand(),
    new PublishCommand(),
    new SmallPackageCommand(),
    new PublishStoreCommand(),
    new PublishClientCommand(),
};
using var output = new UsageWriter(Console.Out);
return root.Parse(args).Invoke(new InvocationConfiguration { Output = output });
