using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// A lock on an application's data and cache folders, which keeps each to one process at a time, taken once it is sure that
/// both can be written. A second process finds the first's lock without changing anything in them.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    /// <summary>In each folder. The system lets go of its lock when the process ends, however it ends.</summary>
    private const string LockName = "running.lock";

    private readonly LockedFolder[] folders;

    private FolderLock(LockedFolder[] folders) => this.folders = folders;

    /// <summary>Locks the folders, or says in one line why they can't be used.</summary>
    /// <param name="name">Of the application, for the line.</param>
    /// <param name="ownFolder">One more folder to lock, with the kind that the line calls it.</param>
    public static FolderLock? TryTake(
        string name, ApplicationInfo application, (string Kind, string Path)? ownFolder, out string problem)
    {
        LockedFolder[] folders =
        [
            .. new LockedFolder[] { new(name, "data", application.DataFolder), new(name, "cache", application.CacheFolder) }
                .Concat(ownFolder is var (kind, path) ? [new(name, kind, path)] : [])
                .DistinctBy(folder => folder.Path),
        ];

        // Looking at locks that are there changes nothing; only a folder that has none gets one.
        problem = FirstProblem(folders.Where(folder => File.Exists(folder.LockFile)), folder => folder.TryLock(FileMode.Open))
            ?? FirstProblem(folders, folder => WriteProblem(name, folder))
            ?? FirstProblem(folders, folder => folder.TryLock(FileMode.OpenOrCreate))
            ?? "";
        if (problem.Length == 0)
            return new(folders);

        Array.ForEach(folders, folder => folder.Dispose());
        return null;
    }

    public void Dispose() => Array.ForEach(folders, folder => folder.Dispose());

    private static string? FirstProblem(IEnumerable<LockedFolder> folders, Func<LockedFolder, string?> problemOf) =>
        folders.Select(problemOf).FirstOrDefault(problem => problem is not null);

    private static string CantWrite(string name, string folder) => $"{name} can't write to its folder {folder}.";

    private static string? WriteProblem(string name, LockedFolder folder) =>
        File.Exists(folder.Path) ? $"{name} can't use {folder.Path} as its {folder.Kind} folder: it is a file."
        : CanWrite(folder.Path) ? null
        : CantWrite(name, folder.Path);

    /// <summary>
    /// Whether a lock failed because another process holds it: a sharing or lock violation on Windows, and elsewhere the
    /// would-block error of the system's file lock.
    /// </summary>
    private static bool IsHeldElsewhere(IOException error) => error.HResult switch
    {
        unchecked((int)0x80070020) or unchecked((int)0x80070021) => OperatingSystem.IsWindows(),
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };

    private static bool CanWrite(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Join(folder, $"{Guid.NewGuid():N}.tmp");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>One of the folders, with its lock once that is taken.</summary>
    private sealed class LockedFolder(string name, string kind, string path) : IDisposable
    {
        private FileStream? held;

        public string Path => path;

        public string Kind => kind;

        public string LockFile => System.IO.Path.Join(path, LockName);

        /// <summary>Takes the lock unless it is held already; null, or why it can't be had.</summary>
        public string? TryLock(FileMode mode)
        {
            try
            {
                held ??= new FileStream(LockFile, mode, FileAccess.Read, FileShare.None);
                return null;
            }
            catch (IOException error) when (IsHeldElsewhere(error))
            {
                return $"{name} is already running with the {kind} folder {path}.";
            }
            catch (UnauthorizedAccessException)
            {
                return CantWrite(name, path);
            }
            catch (IOException error)
            {
                return $"{name} can't lock its folder {path}: {error.Message}";
            }
        }

        public void Dispose() => held?.Dispose();
    }
}
