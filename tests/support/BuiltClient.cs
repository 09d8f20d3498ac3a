using System.Runtime.InteropServices;

namespace Vendrask.Testing;

/// <summary>The client as the solution built it, in the configuration of the running tests.</summary>
public static class BuiltClient
{
    /// <summary>The program that runs <see cref="Assembly"/>.</summary>
    public static string Dotnet => Path.GetFullPath("../../../dotnet", RuntimeEnvironment.GetRuntimeDirectory());

    public static string Assembly => Beside("Client");

    public static string Package => Path.Join(Path.GetDirectoryName(Assembly), "package.zip");

    /// <summary>The root of the repository that it was built from.</summary>
    public static string Sources => Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    /// <summary>A project's assembly. The output folders lie side by side, each with a sub-folder for the configuration.</summary>
    public static string Beside(string project) =>
        Path.GetFullPath($"../../{project}/{new DirectoryInfo(AppContext.BaseDirectory).Name}/{project}.dll", AppContext.BaseDirectory);
}
