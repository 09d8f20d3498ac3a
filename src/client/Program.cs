using System.CommandLine;
using System.Reflection;
using Vendrask.Desktop;
using Vendrask.Engine;

ContentTypes.Add(Assembly.Load("Vendrask.Framework"));
ContentTypes.Add(Assembly.Load("Vendrask.Game"));

var command = new DesktopCommand("Vendrask", "Vendrask, a connect-the-dots game.")
{
    new Option<bool>("-R") { Description = "Passed by the launcher; has no effect." },
};
return command.Parse(args).Invoke();
