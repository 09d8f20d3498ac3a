namespace Vendrask.Framework.Tests.Resources;

/// <summary>Writes the index files that the content build never would.</summary>
internal static class IndexFile
{
    /// <param name="body">Numbers, and texts, which go into the string table and leave their index.</param>
    public static byte[] Of(params object[] body)
    {
        var texts = body.OfType<string>().Distinct().ToList();
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write7BitEncodedInt(texts.Count);
        texts.ForEach(writer.Write);
        foreach (var item in body)
            writer.Write7BitEncodedInt(item is string text ? texts.IndexOf(text) : (int)item);
        return file.ToArray();
    }
}
