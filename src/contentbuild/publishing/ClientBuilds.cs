using System.Text;
using BF;
using Codec.Checksums;

namespace Vendrask.ContentBuild;

/// <summary>The server's folder for the desktop launcher: builds of the client, and a pointer to the current one.</summary>
/// <param name="path">The folder.</param>
/// <param name="url">Where launchers find it.</param>
public sealed class ClientBuilds(string path, Uri url)
{
    /// <summary>Debugging files, which players have no use for.</summary>
    private static readonly string[] LeftOut = [".pdb", ".dbg"];

    /// <summary>Copies the client in as a new build, and then points to it. Returns its number of files.</summary>
    /// <exception cref="InvalidDataException">The name is taken or unfit, or no launcher could install that folder.</exception>
    public int Add(string name, string clientFolder)
    {
        if (!SafePath.StaysBelow(name) || Uri.EscapeDataString(name) != name)
            throw new InvalidDataException($"\"{name}\" can't name a build. Use letters, digits, dots and dashes.");

        // A launcher that holds the earlier list would ask for that list's files for ever.
        var folder = Path.Join(path, name);
        if (File.Exists(Path.Join(folder, FileCache.version)))
            throw new InvalidDataException($"Build {name} is already published in {path}.");

        var list = new FileList();
        foreach (var (listed, file) in FilesOf(clientFolder))
        {
            var bytes = File.ReadAllBytes(file);
            OutputFile.Write($"{folder}_dw/{listed}.dw", bytes);
            list.Add(listed, new FileList.Info(bytes.Length, CRC32.Of(bytes), 0, 0));
        }

        StoreLists.Write(folder, list);
        OutputFile.Write(Path.Join(path, FileCache.version), Encoding.UTF8.GetBytes($"{url.AbsoluteUri.TrimEnd('/')}/{name}"));
        return list.fileToCrc32.Count;
    }

    /// <summary>
    /// The files' paths by their listed names, without debugging files. The executable has its Windows name on every system.
    /// </summary>
    private static SortedDictionary<string, string> FilesOf(string clientFolder)
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(clientFolder, "*", SearchOption.AllDirectories))
        {
            if (LeftOut.Contains(Path.GetExtension(file), StringComparer.OrdinalIgnoreCase))
                continue;

            var name = Path.GetRelativePath(clientFolder, file).Replace(Path.DirectorySeparatorChar, '/');
            if (!FileCache.IsStorable(name))
                throw new InvalidDataException($"The launcher can't install a file named \"{name}\".");
            files[name] = file;
        }

        if (files.ContainsKey(AgentExe.ClientName))
            return files;

        files[AgentExe.ClientName] = files.Remove(Path.GetFileNameWithoutExtension(AgentExe.ClientName), out var executable)
            ? executable
            : throw new InvalidDataException($"{clientFolder} holds no client.");
        return files;
    }
}
