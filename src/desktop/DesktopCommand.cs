using System.CommandLine;
using System.CommandLine.Parsing;
using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>The command line of an executable that shows its package's first scene in a window.</summary>
public sealed class DesktopCommand : RootCommand
{
    private readonly Option<string> dataDir = new("--data-dir")
    {
        Description = "Keeps data and cache below DIR instead of in the user's own folders.",
        HelpName = "DIR",
    };

    private readonly Option<string> package = new("--package")
    {
        Description = "The package to start from.",
        HelpName = "FILE",
        DefaultValueFactory = _ => Path.Join(AppContext.BaseDirectory, "package.zip"),
    };

    // A bool option would leave a value that isn't true or false to stand alone, as a word of no known meaning.
    private readonly Option<string> noVsync = new("--no-vsync")
    {
        Description = "Draws frames without waiting for the monitor, as measurements need.",
        Arity = ArgumentArity.ZeroOrOne,
        HelpName = "true|false",
    };

    /// <param name="name">The title of the window, and the name of the application's folders among the user's.</param>
    /// <param name="description">For the help text.</param>
    /// <param name="icon">The built-in picture, by its name below the built-in folder, that stands for the window.</param>
    /// <param name="ownFolder">
    /// One more folder that the application changes, of a kind named for the line that a second process shows, and which is
    /// locked with its data and cache folders.
    /// </param>
    public DesktopCommand(string name, string description, string? icon = null, (string Kind, string Path)? ownFolder = null)
        : base(description)
    {
        Add(dataDir);
        Add(package);
        Add(noVsync);
        dataDir.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: "" }])
                result.AddError("--data-dir names no folder: its value is empty.");
        });
        noVsync.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: var value }] && !bool.TryParse(value, out _))
                result.AddError($"--no-vsync takes no value, or true or false, not '{value}'.");
        });
        SetAction(arguments => Run(
            name, icon, ownFolder, arguments.GetRequiredValue(package), arguments.GetValue(dataDir),
            !IsOn(arguments.GetResult(noVsync))));
    }

    /// <summary>Whether a switch is given with no value, or true.</summary>
    private static bool IsOn(OptionResult? given) =>
        given is { Tokens: [] } || (given is { Tokens: [{ Value: var value }] } && bool.Parse(value));

    private static int Run(
        string name, string? icon, (string Kind, string Path)? ownFolder, string packagePath, string? dataFolder, bool verticalSync)
    {
        if (BuiltInResources.ProblemWith(packagePath) is { } unusable)
        {
            Console.Error.WriteLine(unusable);
            return 1;
        }

        var application = dataFolder is null
            ? ApplicationInfo.ForUser(name, packagePath)
            : ApplicationInfo.Below(dataFolder, packagePath);
        using var folders = FolderLock.TryTake(name, application, ownFolder, out var problem);
        if (folders is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }

        // No other process writes below the folders now, so what a writer left there is a killed one's.
        AtomicFile.RemoveLeftovers(application.DataFolder);
        AtomicFile.RemoveLeftovers(application.CacheFolder);

        return DesktopHost.Run(name, application, icon: icon, start: () =>
        {
            Application.VerticalSync = verticalSync;
            Scenes.Load(0);
        });
    }
}
