using System.Runtime.InteropServices;

namespace Vendrask.Testing;

/// <summary>The client as the solution built it, in the configuration of the running tests.</summary>
public static class BuiltClient
{
    /// <summary>The projects' output folders lie side by side, each with a sub-folder for the configuration.</summary>
    private static readonly string Folder =
        Path.GetFullPath($"../../Client/{new DirectoryInfo(AppContext.BaseDirectory).Name}", AppContext.BaseDirectory);

    /// <summary>The program that runs <see cref="Assembly"/>.</summary>
    public static string Dotnet => Path.GetFullPath("../../../dotnet", RuntimeEnvironment.GetRuntimeDirectory());

    public static string Assembly => Path.Join(Folder, "Client.dll");

    public static string Package => Path.Join(Folder, "package.zip");

    /// <summary>The root of the repository that it was built from.</summary>
    public static string Sources => Path.GetFullPath("../../../..", Folder);
}
