using BF;
using Vendrask.Desktop;
using Vendrask.Engine;

ContentTypes.Add(typeof(AgentExe).Assembly);

// With the game's name it would find the game's server information, and take that content's version for the client's.
var command = new DesktopCommand(
    "Vendrask Launcher", "Updates the game in the current folder's \"agent\", and starts it.", icon: "Pictures/logo");
return command.Parse(args).Invoke();
