using VARavo;

namespace BF;

// A line of patches or programs that can't be read whole is skipped as any damaged line is, but what it held is remembered:
// without its entries a later patch would go in over a gap, or an older program would pass for the newest. A condition block
// that can't be read is remembered for all of them, since the lines after it apply as if it weren't there.
public partial class ABServerInfo
{
    /// <summary>By field, the keys of the entries that damaged lines may have held.</summary>
    private readonly Dictionary<string, DamagedKeys> damaged = [];

    /// <summary>Whether a damaged line may have held a patch of this type.</summary>
    internal bool MayLackPatch(string? type) => damaged.GetValueOrDefault(nameof(patchs))?.Covers(type) == true;

    /// <summary>Whether a damaged line may have held the program entry of this channel.</summary>
    internal bool MayLackProgram(string channel) => damaged.GetValueOrDefault(nameof(programs))?.Covers(channel) == true;

    private void NoteDamage(string line)
    {
        if (line is ['{', ..] || IsDamagedBlock(line))
        {
            // A condition block that can't be read may have meant to hold back or clear any of them.
            Note(nameof(patchs), null);
            Note(nameof(programs), null);
        }
        else if (line.Split('=', 2) is [var field and (nameof(patchs) or nameof(programs)), var value])
        {
            Note(field, field == nameof(patchs) ? PatchTypesIn(value) : ChannelsIn(value));
        }
    }

    private void Note(string field, List<string?>? keys)
    {
        if (!damaged.TryGetValue(field, out var held))
            damaged[field] = held = new DamagedKeys();
        held.Add(keys);
    }

    /// <returns>Null when the value doesn't tell.</returns>
    private static List<string?>? PatchTypesIn(string value)
    {
        if (TryReadJson(value) is not { IsArray: true } entries)
            return null;

        List<string?> types = [];
        for (var index = 0; index < entries.Count; index++)
        {
            if (entries[index] is not { IsObject: true } entry)
                return null;

            var type = entry.ContainsKey("type") ? entry["type"] : null;
            if (type is not (null or { IsString: true }))
                return null;
            types.Add(type?.GetString());
        }

        return types;
    }

    /// <inheritdoc cref="PatchTypesIn"/>
    private static List<string?>? ChannelsIn(string value) =>
        TryReadJson(value) is { IsObject: true } programs ? [.. programs.Keys] : null;

    private static JsonData? TryReadJson(string value)
    {
        try
        {
            return JsonMapper.ToObject(value);
        }
        catch (Exception)
        {
            // Called while a damaged line is handled, where nothing may be raised.
            return null;
        }
    }

    /// <summary>Some keys, or all when a line didn't tell which.</summary>
    private sealed class DamagedKeys
    {
        private readonly HashSet<string?> keys = [];
        private bool isAll;

        public void Add(List<string?>? more)
        {
            if (more is null)
                isAll = true;
            else
                keys.UnionWith(more);
        }

        public bool Covers(string? key) => isAll || keys.Contains(key);
    }
}
