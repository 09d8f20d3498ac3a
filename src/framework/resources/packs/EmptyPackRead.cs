/*
 * Answers each lookup as if the name were unknown, so that ResourcesPack can read through it,
 * without null checks, while no front or no reader is set.
 */
namespace BF;

/// <summary>Knows no file.</summary>
public class EmptyPackRead : IPackRead
{
    public Stream? FindBaseStream(string name, out int lenght)
    {
        lenght = 0;
        return null;
    }

    public string? Find(string name, out int offset, out int lenght)
    {
        offset = lenght = 0;
        return null;
    }

    public void Find(string name, Action<string?, int, int> callback) => callback(null, 0, 0);

    public bool IsExistFile(string name) => false;

    public void EachAllFile(Action<string> callback)
    {
    }

    public void Release()
    {
    }
}
