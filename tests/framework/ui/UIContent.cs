/*
 * Gathers the content that the UI tests load and builds it into one package. The first read of
 * Built starts Build, which copies the shared folders and framework panels into a temporary
 * folder, adds the test templates and generated probe prefabs, and runs the content builder over
 * the result. Later reads get the same package, so the tests share it and must not change it.
 */
using System.Runtime.CompilerServices;
using Vendrask.ContentBuild;

namespace Vendrask.Framework.Tests.UI;

/// <summary>
/// A package, built once, of the framework's own templates and all that they use, and of those in the "templates" folder. It
/// also has copies of "Probe" named "UIMainPanel" and "Probe0" to "Probe99".
/// </summary>
internal static class UIContent
{
    public const int ProbeCount = 100;

    private const string Panels = "Assets/Arts/UIData/界面预置体";

    private static readonly string[] SharedFolders =
        ["BuiltIn", "pack", "package", "Assets/Arts/Atlas", "Assets/Arts/Bundles/Sound", "Assets/Arts/UIData/Widgets"];

    private static readonly string[] FrameworkPanels = ["UIRoot", "UILoadPanel", "UIDialogPanel"];

    public static BuiltContent Built => field ??= Build();

    /// <summary>
    /// Called without an argument, so the compiler fills in the path of this source file. The
    /// content folder is found from there, which needs the source tree on the machine that runs the
    /// tests.
    /// </summary>
    private static BuiltContent Build([CallerFilePath] string thisFile = "")
    {
        var here = Path.GetDirectoryName(thisFile)!;
        var content = Path.GetFullPath("../../../content", here);
        var shared = SharedFolders.SelectMany(name => Directory.GetFiles($"{content}/{name}", "*", SearchOption.AllDirectories));
        var panels = FrameworkPanels.SelectMany(name => Directory.GetFiles($"{content}/{Panels}", $"{name}.prefab"));

        using var folder = new TempFolder();
        foreach (var file in shared.Concat(panels))
            folder.Write(Path.GetRelativePath(content, file), File.ReadAllBytes(file));
        foreach (var file in Directory.GetFiles($"{here}/templates"))
            folder.Write($"{Panels}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
        // These copies hold nothing but a reference to Probe.prefab, which has to come from the
        // templates folder.
        foreach (var name in Enumerable.Range(0, ProbeCount).Select(i => $"Probe{i}").Append("UIMainPanel"))
            folder.Write($"{Panels}/{name}.prefab", """{ "template": "Probe.prefab" }""");
        folder.Write("Assets/Arts/Levels/Main.prefab", """{ "Main": { "logicType": "Orvane.SampleGame" } }""");

        ContentTypes.Add(typeof(UIContent).Assembly);
        return new ContentBuilder(folder.Path) { Modules = [Extract("SampleCommon"), Extract("SampleLogic")] }.Build();

        // Writes a module embedded in the test assembly to the folder and returns the result of
        // that write for the builder's module list.
        string Extract(string module)
        {
            using var image = new BinaryReader(typeof(UIContent).Assembly.GetManifestResourceStream(module)!);
            return folder.Write($"{module}.dll", image.ReadBytes((int)image.BaseStream.Length));
        }
    }
}
