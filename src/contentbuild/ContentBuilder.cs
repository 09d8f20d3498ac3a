using System.Reflection;

namespace Vendrask.ContentBuild;

/// <summary>
/// Builds a content folder in memory. The same input gives the same bytes. Every asset is loaded on trial with the engine's
/// own loader, so this runs on the engine's thread.
/// </summary>
public sealed class ContentBuilder(string contentFolder)
{
    private const string FontPath = $"{BuiltInResources.Folder}/{BuiltInResources.DefaultFont}.ttf";

    static ContentBuilder()
    {
        ContentTypes.Add(Assembly.Load("Vendrask.Framework"));
        ContentTypes.Add(Assembly.Load("Vendrask.Game"));
    }

    /// <summary>The compiled logic modules.</summary>
    public IReadOnlyList<string> Modules { get; init; } = [];

    /// <summary>The font file that becomes the built-in default font. Without one the package has none.</summary>
    public string? Font { get; init; }

    /// <summary>Told of each asset as its turn comes: how many are done, how many there are, and its path.</summary>
    public Action<int, int, string>? Progress { get; init; }

    /// <exception cref="BuildFailedException">The content has mistakes.</exception>
    public BuiltContent Build()
    {
        var folder = new ContentFolder(contentFolder);
        var mistakes = new Mistakes();
        var assets = new AssetCatalog(folder.ReadAssets("Assets", mistakes), mistakes);
        var builtIn = ReadBuiltIn(folder, "Boot.scene", mistakes);
        ShortNames.Check(assets, mistakes);
        Link([.. builtIn, .. assets.Entries], mistakes);

        var content = new BuiltContent();
        AddFiles(folder, "pack", content.PackItems, mistakes);
        AddFiles(folder, "package", content.PackageFiles, mistakes);
        mistakes.ThrowIfAny(folder);

        AddAssets(assets, content);
        foreach (var module in Modules)
            content.PackItems[$"Data/{Path.GetFileName(module)}"] = ModuleFile.Wrap(File.ReadAllBytes(module), scramble: true);
        AddBuiltIn(builtIn, content);
        AddFirstPicture(builtIn, content);
        return content;
    }

    /// <summary>Builds only what the desktop launcher needs: the built-in resources and its own settings.</summary>
    /// <inheritdoc cref="Build"/>
    public BuiltContent BuildLauncher()
    {
        var folder = new ContentFolder(contentFolder);
        var mistakes = new Mistakes();
        var builtIn = ReadBuiltIn(folder, "Launcher.scene", mistakes);
        Link(builtIn, mistakes);
        var content = new BuiltContent();
        AddFiles(folder, "launcher", content.PackageFiles, mistakes);
        if (content.PackageFiles.TryGetValue(LauncherSettings.FileName, out var settings))
            mistakes.Catch(() => LauncherSettings.Check($"launcher/{LauncherSettings.FileName}", settings));
        mistakes.ThrowIfAny(folder);

        AddBuiltIn(builtIn, content);
        return content;
    }

    /// <summary>The start scene comes first, which gives it index 0.</summary>
    private List<BundleEntry> ReadBuiltIn(ContentFolder folder, string startScene, Mistakes mistakes)
    {
        var entries = folder.ReadAssets(BuiltInResources.Folder, mistakes);
        if (Font is not null)
            entries.Add(BundleEntry.OfFile(FontPath, File.ReadAllBytes(Font)));
        return [.. entries.OrderBy(entry => entry.Path != $"{BuiltInResources.Folder}/{startScene}")];
    }

    // Templates may name the modules' components, so the modules are loaded while the assets are tried. None is started.
    private void Link(List<BundleEntry> entries, Mistakes mistakes)
    {
        var modules = new ModuleSet(Modules.Select(File.ReadAllBytes));
        var before = ContentTypes.ModuleTypes;
        ContentTypes.ModuleTypes = modules.Types;
        try
        {
            mistakes.Add(AssetLinker.Link(entries, Progress));
        }
        finally
        {
            ContentTypes.ModuleTypes = before;
            modules.Unload();
        }
    }

    private static void AddBuiltIn(List<BundleEntry> builtIn, BuiltContent content) =>
        content.PackageFiles[BuiltInResources.FileName] = new BundleWriter().Add(builtIn).ToArray();

    private static void AddFirstPicture(List<BundleEntry> builtIn, BuiltContent content)
    {
        var path = $"{BuiltInResources.Folder}/{FirstPicture.Source}";
        if (builtIn.FirstOrDefault(entry => entry.Path == path) is not { } entry
            || Texture.Decode(entry.Data.ToArray()) is not { } source)
            return;

        content.PackageFiles[FirstPicture.FileName] = FirstPicture.Encode(source);
        source.DestroyNow();
    }

    /// <summary>Copies a folder's files, compiling its language tables.</summary>
    private static void AddFiles(ContentFolder folder, string subfolder, IDictionary<string, byte[]> files, Mistakes mistakes)
    {
        foreach (var (name, bytes) in folder.Read(subfolder))
        {
            if (Path.GetFileName(name) == LanguageTable.SourceName)
                mistakes.Catch(() => files[Path.ChangeExtension(name, ".bytes")] = LanguageTable.Compile($"{subfolder}/{name}", bytes));
            else
                files[name] = bytes;
        }
    }

    private static void AddAssets(AssetCatalog assets, BuiltContent content)
    {
        foreach (var bundle in assets.Bundles)
            content.PackItems[$"AB/{bundle.Name}"] = bundle.ToArray();
        foreach (var atlas in assets.Atlases)
            content.PackItems[atlas.Bundle.Name] = atlas.Bundle.ToArray();
        content.PackItems["allassets.bytes"] = AssetIndexFile.Write(assets);
        content.PackItems["atlasinfo.bytes"] = AtlasInfoFile.Write(assets);
    }
}
