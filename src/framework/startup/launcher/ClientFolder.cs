using Codec.Checksums;
using Vendrask.Engine;

namespace BF;

/// <summary>
/// The client's folder, which holds one whole build: the files that its "current_filelist.txt" names, and the sync's own
/// files. A new build is gathered in a folder beside it, and replaces the installed one in one pass, which a later run
/// finishes if it was cut short. Only that pass deletes or replaces anything in the client's folder.
/// </summary>
internal sealed class ClientFolder : ISyncedFolder
{
    /// <summary>The sync's files that a build brings along, beside the listed ones and the list of what is installed.</summary>
    private static readonly string[] SyncFiles = [FileCache.version, FileCache.filelist];

    /// <param name="root">The client's folder, ending in "/".</param>
    public ClientFolder(string root)
    {
        Root = root;
        Next = root.TrimEnd('/') + ".next/";
    }

    /// <summary>Ends in "/".</summary>
    public string Root { get; }

    /// <summary>Where the next build is gathered, on the same disk as <see cref="Root"/>. Ends in "/".</summary>
    private string Next { get; }

    private string InstalledList => Root + FileCache.current_filelist;

    /// <summary>The list of the next build; once it is there, the build is complete and the pass may begin.</summary>
    private string NextList => Next + FileCache.current_filelist;

    /// <summary>Whether the sync has written files of its own for the next build.</summary>
    public bool HasChanges => SyncFiles.Any(name => FileSys.Exists(Next + name));

    /// <summary>
    /// Finishes a pass that a killed run began, and clears what killed writers left. The files that a killed run gathered
    /// stay, for the next build may need them; the sync's own describe a build that may no longer be the server's.
    /// </summary>
    public void Recover()
    {
        if (File.Exists(NextList))
            Pass();
        AtomicFile.RemoveLeftovers(Root);
        AtomicFile.RemoveLeftovers(Next);
        foreach (var name in SyncFiles)
            FileSys.Delete(Next + name);
    }

    /// <summary>What is installed; empty when nothing is.</summary>
    public FileList Installed()
    {
        var list = new FileList();
        list.Init(InstalledList);
        return list;
    }

    /// <summary>The first file that the installed build lacks, or that has another size than its list gives; null if none.</summary>
    public string? Missing()
    {
        foreach (var (name, info) in Installed().fileToCrc32)
        {
            if (!FileSys.GetFileSize(Root + name, out var size) || size != info.size)
                return name;
        }

        return FileSys.Exists(Root + AgentExe.ClientName) ? null : AgentExe.ClientName;
    }

    /// <summary>Where a listed file of the next build waits for the pass.</summary>
    public string Gathered(string name) => Next + name;

    /// <summary>
    /// Deletes what a run that was cut short gathered for files other than those, so that the pass never puts an older
    /// build's copy over a file that needs no download.
    /// </summary>
    public void KeepGathered(IEnumerable<string> names)
    {
        if (!Directory.Exists(Next))
            return;

        var kept = names.Concat(SyncFiles).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(Next, "*", SearchOption.AllDirectories))
        {
            if (!kept.Contains(Path.GetRelativePath(Next, file).Replace('\\', '/')))
                File.Delete(file);
        }
    }

    /// <summary>Whether a run that was cut short gathered that very file already.</summary>
    public bool HasGathered(string name, FileList.Info info)
    {
        var file = Gathered(name);
        var crc = new CRC32();
        return FileSys.GetFileSize(file, out var size) && size == info.size && crc.Update(file) && crc.uintValue == info.crc32;
    }

    void ISyncedFolder.Write(string name, ReadOnlyMemory<byte> bytes)
    {
        Directory.CreateDirectory(Next);
        AtomicFile.WriteAllBytes(Next + name, bytes);
    }

    // A file that the next build drops goes in the pass, which finds it by comparing the two lists.
    void ISyncedFolder.Delete(string name)
    {
    }

    /// <summary>Installs the next build, whose files have all been gathered, or have been installed already.</summary>
    /// <param name="next">Every file of the next build.</param>
    /// <returns>Why it can't be installed, with nothing changed; null once it is.</returns>
    public string? Replace(FileList next)
    {
        var dropped = Dropped(next);
        if (Obstacle(next, dropped) is { } obstacle)
            return obstacle;

        Directory.CreateDirectory(Next);
        AtomicFile.WriteAllText(NextList, next.SaveToText());
        Pass();
        return null;
    }

    /// <summary>Sets the gathered build in place of the installed one. Each step can be taken again after a kill.</summary>
    private void Pass()
    {
        var next = new FileList();
        next.Init(NextList);
        foreach (var name in Dropped(next))
            DeleteWithEmptyFolders(name);
        foreach (var name in next.fileToCrc32.Keys.Concat(SyncFiles))
        {
            if (FileSys.Exists(Gathered(name)))
                Rename(Gathered(name), Root + name);
        }

        Rename(NextList, InstalledList);
        Directory.Delete(Next, recursive: true);
    }

    /// <summary>On one disk, so that a kill leaves the file either here or there, and whole.</summary>
    private static void Rename(string source, string destination)
    {
        // Only folders that hold no file may be where a file goes; they are no one's.
        if (Directory.Exists(destination) && !Directory.EnumerateFiles(destination, "*", SearchOption.AllDirectories).Any())
            Directory.Delete(destination, recursive: true);
        FileSys.CreateDirectoryOf(destination);
        File.Move(source, destination, overwrite: true);
    }

    private HashSet<string> Dropped(FileList next) =>
        [.. Installed().fileToCrc32.Keys.Where(name => !next.has(name) && FileCache.IsStorable(name))];

    /// <summary>A file or folder that is in the way of a file of the next build, and that the pass would not delete.</summary>
    private string? Obstacle(FileList next, HashSet<string> dropped)
    {
        foreach (var name in next.fileToCrc32.Keys)
        {
            foreach (var passed in ListedNames.FoldersOf(name))
            {
                if (File.Exists(Root + passed) && !dropped.Contains(passed))
                    return InTheWay(name, passed);
            }

            var folder = Root + name;
            if (Directory.Exists(folder)
                && Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                    .Any(file => !dropped.Contains(Path.GetRelativePath(Root, file).Replace('\\', '/'))))
            {
                return InTheWay(name, name);
            }
        }

        return null;
    }

    private string InTheWay(string name, string obstacle) =>
        $"{ListedNames.Short(name)} can't be put in place: {Root}{ListedNames.Short(obstacle)} is in the way.";

    private void DeleteWithEmptyFolders(string name)
    {
        FileSys.Delete(Root + name);
        foreach (var passed in ListedNames.FoldersOf(name).Reverse())
        {
            var folder = Root + passed;
            if (!Directory.Exists(folder) || Directory.EnumerateFileSystemEntries(folder).Any())
                return;
            Directory.Delete(folder);
        }
    }
}
