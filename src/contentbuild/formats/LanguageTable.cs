namespace Vendrask.ContentBuild;

/// <summary>"Language_KV.bytes", made from a JSON object of source texts and their translations.</summary>
internal static class LanguageTable
{
    public const string SourceName = "Language_KV.json";

    public static byte[] Compile(string file, byte[] json)
    {
        var translations = JsonFile.Read<OrderedDictionary<string, string>>(file, json);
        foreach (var (source, _) in translations.Where(pair => pair.Value is null))
            throw new ContentException(file, $"\"{source}\" has no translation.");

        using var table = new MemoryStream();
        return table.ToArray();
    }
}
