using System.CommandLine;
using System.Reflection;
using Vendrask.Desktop;
using Vendrask.Engine;

ContentTypes.Add(Assembly.Load("Vendrask.Framework"));
ContentTypes.Add(Assembly.Load("Vendrask.Game"));

var command = new DesktopCommand("Vendrask", "Vendrask, a connect-the-dots game.", icon: "Pictures/logo")
{
    // The launcher passes it; it has no effect, and so no place in the help.
    new Option<bool>("-R") { Hidden = true },
};
return command.Parse(args).Invoke();
