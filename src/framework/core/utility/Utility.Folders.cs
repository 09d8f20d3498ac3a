using Vendrask.Engine;

namespace BF;

public static partial class Utility
{
    /// <summary>Decides whether a file is copied, and may change where to.</summary>
    public delegate bool CopyFolderFunc(ref string targetPath);

    /// <summary>The path of a file in the update scratch folder, or of the folder itself when there is no name.</summary>
    /// <exception cref="ArgumentException">The name, which may come from a server, would not stay below the folder.</exception>
    public static string GetUpdateTempPath(string? filename)
    {
        var folder = ResourcesPath.LocalTempPath + "UpdateTemp";
        return string.IsNullOrEmpty(filename) ? folder : SafePath.Combine(folder, filename);
    }

    /// <summary>Copies a tree, letting the callback skip or redirect files. A file that cannot be copied is left out.</summary>
    public static void CopyFolder(string direcSource, string direcTarget, CopyFolderFunc? fun) =>
        CopyTree(direcSource, direcTarget, fun, (from, to) => FileSys.BestEffort(() => File.Copy(from, to, overwrite: true)));

    /// <summary>Copies a tree, letting the callback skip target paths. A file that cannot be copied stops the walk.</summary>
    public static void CopyFolder(string direcSource, string direcTarget, Func<string, bool>? fun) =>
        CopyTree(direcSource, direcTarget, (ref path) => fun?.Invoke(path) ?? true, (from, to) => File.Copy(from, to, true));

    /// <summary>Deletes a tree and the ".meta" file beside it. Of a linked folder only the link goes.</summary>
    public static void DeleteFolder(string dir)
    {
        dir = dir.TrimEnd('/');
        if (!Directory.Exists(dir))
            return;

        if (!IsLink(dir))
        {
            Array.ForEach(Directory.GetFiles(dir), File.Delete);
            Array.ForEach(Directory.GetDirectories(dir), DeleteFolder);
        }
        FileSys.BestEffort(() => Directory.Delete(dir));
        FileSys.Delete(dir + ".meta");
    }

    /// <summary>
    /// Deletes from the target tree every file that has a namesake in the source tree, unless the callback refuses its bare
    /// name. Linked sub-folders of the target are left alone.
    /// </summary>
    public static void RemoveFile(string direcSource, string direcTarget, Func<string, bool>? fun)
    {
        if (!Directory.Exists(direcSource) || !Directory.Exists(direcTarget))
            return;

        var source = new DirectoryInfo(direcSource);
        foreach (var file in source.GetFiles())
        {
            if (fun?.Invoke(file.Name) ?? true)
                FileSys.BestEffort(() => FileSys.Delete(Path.Join(direcTarget, file.Name)));
        }

        foreach (var folder in source.GetDirectories())
        {
            var target = Path.Join(direcTarget, folder.Name);
            if (!IsLink(target))
                RemoveFile(folder.FullName, target, fun);
        }
    }

    private static void CopyTree(string sourceFolder, string targetFolder, CopyFolderFunc? accept, Action<string, string> copy)
    {
        if (!Directory.Exists(sourceFolder))
            return;

        var source = new DirectoryInfo(sourceFolder);
        foreach (var file in source.GetFiles())
        {
            var target = Path.Join(targetFolder, file.Name).Replace('\\', '/');
            if (accept?.Invoke(ref target) == false)
                continue;

            FileSys.CreateDirectoryOf(target);
            copy(file.FullName, target);
        }

        foreach (var folder in source.GetDirectories())
            CopyTree(folder.FullName, Path.Join(targetFolder, folder.Name), accept, copy);
    }

    private static bool IsLink(string folder) => new DirectoryInfo(folder).LinkTarget is not null;
}
