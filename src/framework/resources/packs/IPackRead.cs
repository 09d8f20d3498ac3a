namespace BF;

/// <summary>One namespace of files, wherever their bytes lie. An unknown name gives null, 0 and 0.</summary>
public interface IPackRead
{
    /// <summary>A new stream over the file, which the caller closes.</summary>
    Stream? FindBaseStream(string name, out int lenght);

    /// <summary>The path of the file that holds the bytes, and their place in it.</summary>
    string? Find(string name, out int offset, out int lenght);

    /// <summary>Delivers path, offset and length: at once, or when the file has been downloaded.</summary>
    void Find(string name, Action<string?, int, int> callback);

    void Release();

    bool IsExistFile(string name);

    void EachAllFile(Action<string> callback);
}
