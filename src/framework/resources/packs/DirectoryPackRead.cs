using Vendrask.Engine;

namespace BF;

/// <summary>A plain folder in place of packs. A name that would leave the folder is unknown.</summary>
public class DirectoryPackRead : IPackRead
{
    private const int LongestPath = 512;

    private readonly string root;
    private readonly List<string> AllFiles;

    /// <param name="root">The folder, with its trailing slash.</param>
    public DirectoryPackRead(string root)
    {
        this.root = root;
        Log.Debug("DirectoryPackRead:" + root);
        var files = Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories);
        AllFiles = [.. files.Select(file => file.Replace('\\', '/')[root.Length..])];
    }

    public string GetDstFile(string name) => root.Length + name.Length <= LongestPath
        ? root + name
        : throw new ArgumentException($"A path may have {LongestPath} characters at most.", nameof(name));

    public bool IsExistFile(string name) => SafePath.StaysBelow(name) && FileSys.Exists(GetDstFile(name));

    public Stream? FindBaseStream(string name, out int lenght) =>
        Find(name, out _, out lenght) is { } file ? File.OpenRead(file) : null;

    public string? Find(string name, out int offset, out int lenght)
    {
        offset = lenght = 0;
        return SafePath.StaysBelow(name) && FileSys.GetFileSize(GetDstFile(name), out lenght) ? GetDstFile(name) : null;
    }

    public void Find(string name, Action<string?, int, int> callback) =>
        callback(Find(name, out var offset, out var lenght), offset, lenght);

    /// <summary>Reports the files that were there when the reader was made.</summary>
    public void EachAllFile(Action<string> callback) => AllFiles.ForEach(callback);

    /// <summary>Does nothing: nothing is cached.</summary>
    public void ClearCache()
    {
    }

    public void Release() => AllFiles.Clear();
}
