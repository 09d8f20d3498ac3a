/*
 * Reads the file into a dictionary at the first access, answers lookups from memory, and rewrites
 * the whole file after a change. Reset drops the dictionary without saving, so the next access
 * loads from the data folder again.
 */
using System.Globalization;

namespace Vendrask.Engine;

/// <summary>Named integers that outlast the process. Every change is saved at once.</summary>
public static class Preferences
{
    private static Dictionary<string, int>? values;
    /// <summary>
    /// True from a failed save until one succeeds, so a run of failures is reported once and a
    /// later run again.
    /// </summary>
    private static bool isUnsaved;

    private static Dictionary<string, int> Values => values ??= Load();

    private static string FilePath => Path.Combine(Application.DataFolder, "preferences.txt");

    public static bool Has(string key) => Values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Values.GetValueOrDefault(key, fallback);

    public static void SetInt(string key, int value)
    {
        Values[key] = value;
        Save();
    }

    public static void Delete(string key)
    {
        // Deleting an absent key doesn't touch the file.
        if (Values.Remove(key))
            Save();
    }

    internal static void Reset() => (values, isUnsaved) = (null, false);

    private static Dictionary<string, int> Load()
    {
        Dictionary<string, int> loaded = [];
        EngineConsole.Guard(() =>
        {
            foreach (var line in File.Exists(FilePath) ? File.ReadAllLines(FilePath) : [])
            {
                // Escaping on save leaves one "=" in a line: key "a=b" with 5 is stored as
                // "a%3Db=5". Lines of another shape or without a valid integer are skipped, and
                // the last of repeated keys wins.
                if (line.Split('=') is [var key, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var value))
                    loaded[Uri.UnescapeDataString(key)] = value;
            }
        });
        return loaded;
    }

    private static void Save()
    {
        var lines = Values.Select(entry => FormattableString.Invariant($"{Uri.EscapeDataString(entry.Key)}={entry.Value}\n"));
        try
        {
            AtomicFile.WriteAllText(FilePath, string.Concat(lines));
            isUnsaved = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The values hold for the rest of the run all the same, so saying it once, when the folder fails, is enough.
            if (!isUnsaved)
                EngineConsole.Error($"Settings can't be saved in {Application.DataFolder}, and last only until the end: {error.Message}");
            isUnsaved = true;
        }
    }
}
