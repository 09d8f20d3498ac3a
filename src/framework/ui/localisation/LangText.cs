/*
 * Keys each text once and merges the places of repeated finds, so a text added from two places has
 * one entry with two descriptions.
 */
namespace BF;

/// <summary>Collects the texts that need translating, with the places where they occur.</summary>
public class LangText
{
    public readonly Dictionary<string, HashSet<string>> sets = [];

    public void Add(string? text, string description) => Add(text, [description]);

    public void Add(string? text, IEnumerable<string> descriptions)
    {
        // ASCII and the shared punctuation need no translation, so "OK…" is dropped here.
        if (text is null || Lang.FirstCN(text) < 0)
            return;

        if (!sets.TryGetValue(text, out var places))
            sets[text] = places = [];
        places.UnionWith(descriptions);
    }

    public void UnionWith(IEnumerable<string?> texts, string description)
    {
        foreach (var text in texts)
            Add(text, description);
    }
}
