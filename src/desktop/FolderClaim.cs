using Vendrask.Engine;

namespace Vendrask.Desktop;

/// <summary>
/// Keeps an application's folders to one process at a time, once it has made sure that they can be written. A second
/// process finds the first's claim without changing anything in them.
/// </summary>
internal sealed class FolderClaim : IDisposable
{
    /// <summary>In the data folder. The system lets go of its lock when the process ends, however it ends.</summary>
    private const string LockName = "running.lock";

    private readonly FileStream lockFile;

    private FolderClaim(FileStream lockFile) => this.lockFile = lockFile;

    /// <summary>Claims the folders, or says in one line why they can't be used.</summary>
    /// <param name="name">Of the application, for the line.</param>
    public static FolderClaim? TryTake(string name, ApplicationInfo application, out string problem)
    {
        var lockPath = Path.Join(application.DataFolder, LockName);
        FileStream? held = null;
        try
        {
            // Looking at a lock that is there changes nothing; only a folder that has none gets one.
            held = File.Exists(lockPath) ? Lock(lockPath, FileMode.Open) : null;
            if (Array.Find([application.DataFolder, application.CacheFolder], folder => !CanWrite(folder)) is { } unwritable)
            {
                held?.Dispose();
                problem = CantWrite(name, unwritable);
                return null;
            }

            problem = "";
            return new(held ?? Lock(lockPath, FileMode.OpenOrCreate));
        }
        catch (IOException)
        {
            problem = $"{name} is already running with the data folder {application.DataFolder}.";
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            held?.Dispose();
            problem = CantWrite(name, application.DataFolder);
            return null;
        }
    }

    public void Dispose() => lockFile.Dispose();

    private static string CantWrite(string name, string folder) => $"{name} can't write to its folder {folder}.";

    /// <exception cref="IOException">Another process holds the lock.</exception>
    private static FileStream Lock(string path, FileMode mode) => new(path, mode, FileAccess.Read, FileShare.None);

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
}
