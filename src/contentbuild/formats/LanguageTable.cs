/*
 * Builds an index and the entries it points to in two buffers, then joins them. Compile groups the
 * pairs by hash, and WriteEntry appends each group's texts in index order.
 */
using Translation = System.Collections.Generic.KeyValuePair<string, string>;

namespace Vendrask.ContentBuild;

/// <summary>"Language_KV.bytes": translations by the hash of their source text, made from a JSON object of both.</summary>
internal static class LanguageTable
{
    public const string SourceName = "Language_KV.json";

    public static byte[] Compile(string file, byte[] json)
    {
        var translations = JsonFile.Read<OrderedDictionary<string, string>>(file, json);
        // JSON can put null in a string value, and BinaryWriter would throw on it without naming
        // the text.
        foreach (var (source, _) in translations.Where(pair => pair.Value is null))
            throw new ContentException(file, $"\"{source}\" has no translation.");

        using MemoryStream index = new(), entries = new();
        using BinaryWriter indexWriter = new(index), entryWriter = new(entries);
        var byHash = translations.ToLookup(pair => BF.KVString.GetHashCode(pair.Key));
        indexWriter.Write7BitEncodedInt(byHash.Count);
        foreach (var group in byHash)
        {
            indexWriter.Write(group.Key);
            // Taken before WriteEntry moves the position, and counted from the first entry, not
            // the file's start. If the first group is just "Hi", it takes 4 bytes, so the next
            // offset is 4.
            indexWriter.Write7BitEncodedInt((int)entries.Position);
            WriteEntry(entryWriter, [.. group]);
        }
        return [.. index.ToArray(), .. entries.ToArray()];
    }

    /// <summary>A source text is stored only where the hash cannot tell it from another.</summary>
    private static void WriteEntry(BinaryWriter writer, Translation[] sharingOneHash)
    {
        // One pair gives a count of 1; two pairs give 4: source, translation, source, translation.
        string[] texts = sharingOneHash is [var only]
            ? [only.Value]
            : [.. sharingOneHash.SelectMany(pair => new[] { pair.Key, pair.Value })];
        writer.Write7BitEncodedInt(texts.Length);
        foreach (var text in texts)
            writer.Write(text);
    }
}
