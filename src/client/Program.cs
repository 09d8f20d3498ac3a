using System.CommandLine;
using System.Reflection;
using Vendrask.Desktop;
using Vendrask.Engine;

const string Name = "Vendrask";

var dataDir = new Option<string>("--data-dir")
{
    Description = "Keeps data and cache below DIR instead of in the user's own folders.",
    HelpName = "DIR",
};
var package = new Option<string>("--package")
{
    Description = "The package to start from.",
    HelpName = "FILE",
    DefaultValueFactory = _ => Path.Join(AppContext.BaseDirectory, "package.zip"),
};
var fromLauncher = new Option<bool>("-R") { Description = "Passed by the launcher; has no effect." };

var command = new RootCommand($"{Name}, a connect-the-dots game.") { dataDir, package, fromLauncher };
command.SetAction(arguments => Run(arguments.GetRequiredValue(package), arguments.GetValue(dataDir)));
return command.Parse(args).Invoke();

static int Run(string packagePath, string? dataFolder)
{
    if (!File.Exists(packagePath))
    {
        Console.Error.WriteLine($"There is no package at {packagePath}.");
        return 1;
    }

    ContentTypes.Add(Assembly.Load("Vendrask.Framework"));
    ContentTypes.Add(Assembly.Load("Vendrask.Game"));
    var application = dataFolder is null
        ? ApplicationInfo.ForUser(Name, packagePath)
        : ApplicationInfo.Below(dataFolder, packagePath);
    return DesktopHost.Run(Name, application, start: () => Scenes.Load(0));
}
