using Vendrask.Engine;

namespace BF;

/// <summary>The packs' plain data files, by their path below "Data/".</summary>
public static class TextLoad
{
    private const string Folder = "Data/";

    private static byte[]? temp_bytes;

    public static bool has(string key) => ResourcesPack.IsExistFile(Folder + key);

    public static Stream? GetStream(string key) => GetTextByPath(Folder + key);

    /// <summary>Opens any file of the packs by its full name.</summary>
    public static Stream? GetTextByPath(string name) => ResourcesPack.FindBaseStream(name);

    /// <summary>The empty text for a missing file.</summary>
    public static string GetString(string key)
    {
        using var reader = new StreamReader(GetStream(key) ?? Stream.Null);
        return reader.ReadToEnd();
    }

    /// <summary>Reads a file into the start of an array, which is cleared, or replaced when it is too short.</summary>
    public static bool GetBytes(string key, ref byte[]? bytes, out int lenght)
    {
        using var stream = GetStream(key);
        lenght = (int)(stream?.Length ?? 0);
        if (stream is null)
            return false;

        if (bytes?.Length >= lenght)
            Array.Clear(bytes);
        else
            bytes = new byte[lenght];
        stream.ReadExactly(bytes, 0, lenght);
        return true;
    }

    /// <summary>Reads a file into a shared array, which holds it only until the next call.</summary>
    public static byte[]? GetBytes(string key, out int lenght) => GetBytes(key, ref temp_bytes, out lenght) ? temp_bytes : null;

    /// <summary>Null, after logging, for a text that is no version.</summary>
    public static Version? GetVersion(string text)
    {
        try
        {
            return Version.Parse(text);
        }
        catch (Exception error)
        {
            Log.Error("version " + text);
            Log.Exception(error);
            return null;
        }
    }

    /// <summary>A path at which the file is one of its own, extracted if need be. Empty for a missing file.</summary>
    public static string GetFileaAddress(string key)
    {
        if (ResourcesPack.Find(Folder + key, out var offset, out var length) is not [_, ..] pack)
            return "";
        if (offset == 0)
            return pack;
        if (!SafePath.TryCombine(ResourcesPath.LocalBasePath + "DataAddress/", key, out var target))
            return "";

        // A patch can leave a file at the same place with the same length, so the stamp also bears the pack's time.
        var stamp = target + ".version";
        var place = $"{offset}.{length}";
        var packTime = File.GetLastWriteTimeUtc(pack);
        if (FileSys.Exists(target) && File.GetLastWriteTimeUtc(stamp) == packTime && FileSys.ReadAllText(stamp) == place)
            return target;

        FileSys.Delete(stamp);
        FileSys.CreateDirectoryOf(target);
        AtomicFile.Write(target, output =>
        {
            using var input = new Archive.PartialInputStream(pack, offset, length);
            if (!Utility.CopyStream(input, output, new byte[1024 * 1024]) || output.Length != length)
                throw new IOException($"{key} could not be extracted from {pack}.");
        });
        FileSys.WriteAllText(stamp, place);
        File.SetLastWriteTimeUtc(stamp, packTime);
        return target;
    }
}
