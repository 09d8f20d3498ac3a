/*
 * Opens a window and runs a single engine frame on the package named by the first argument, then
 * prints a line.
 */
using Vendrask.Desktop;
using Vendrask.Engine;

using var window = DesktopWindow.Open("Bare window", DesktopHost.WindowSize);
using var loop = new EngineLoop(new EngineSetup
{
    Application = ApplicationInfo.Below(args[0], packagePath: args[0]),
    Clock = new SystemClock(),
    Display = window,
    Device = new DesktopDevice(),
    Renderer = window.Renderer,
});

Application.VerticalSync = false;
loop.RunFrame();
Console.WriteLine("The window is up.");
