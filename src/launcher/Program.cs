using System.Globalization;
using BF;
using Vendrask.Desktop;
using Vendrask.Engine;

ContentTypes.Add(typeof(AgentExe).Assembly);

// With the game's name it would find the game's server information, and take that content's version for the client's.
var command = new DesktopCommand(
    "Vendrask Launcher",
    "Updates the game in the current folder's \"agent\", and starts it.",
    icon: "Pictures/logo",
    ownFolder: ("client", CheckUpdateByPC.dataPath.TrimEnd('/')));
var arguments = command.Parse(args);

// The client has a folder of its own below the launcher's, since each start claims its folder and clears its logs.
if (arguments.GetValue<string>("--data-dir") is { } folder)
    AgentExe.ClientArguments = ["--data-dir", Path.GetFullPath(Path.Join(folder, "client"))];

// Tests that serve a build which can't be had wait less for the launcher to give it up.
if (float.TryParse(Environment.GetEnvironmentVariable("VENDRASK_RETRY_PAUSE"), CultureInfo.InvariantCulture, out var pause))
    AgentExe.FirstRetryPause = pause;
return arguments.Invoke();
