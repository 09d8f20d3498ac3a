using Vendrask.Engine;

namespace BF;

/// <summary>
/// A language with a translation table, from the packs or from a file at hand. Until that is there, or when it is damaged,
/// texts stay as they are.
/// </summary>
public class KVLang : ILang
{
    public string Code;
    public KVString? kvString;

    private bool isReleased;

    public KVLang(SystemLanguage language, string name)
        : this(language, name, table: null)
    {
    }

    /// <summary>A language whose table is <paramref name="table"/>, the whole of a table file; null finds it in the packs.</summary>
    internal KVLang(SystemLanguage language, string name, byte[]? table)
    {
        systemLanguage = language;
        Code = name;
        index = LangFactory.GetIndex(language);
        if (table is null)
        {
            // The callback comes at once unless a micro-client has to download the table.
            ResourcesPack.Find($"Data/Language/{index}/Language_KV.bytes", Attach);
            return;
        }

        isDone = true;
        Read(new MemoryStream(table));
    }

    public string code => Code;

    public bool isDone { get; private set; }

    public SystemLanguage systemLanguage { get; }

    public int index { get; }

    public string To(string text) => kvString?.To(text) ?? text;

    public void Release()
    {
        isReleased = true;
        kvString?.Release();
        kvString = null;
    }

    private void Attach(string? file, int offset, int length)
    {
        isDone = true;
        if (isReleased || string.IsNullOrEmpty(file) || new ResUnite.Res(file, offset, length).GetStream() is not { } stream)
            return;

        Read(stream);
    }

    private void Read(Stream table)
    {
        kvString = new KVString();
        try
        {
            kvString.Init(new BinaryReader(table));
        }
        catch (Exception error)
        {
            Log.Exception(error);
            Release();
        }
    }
}
