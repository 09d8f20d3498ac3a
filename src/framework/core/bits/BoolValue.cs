namespace BF;

/// <summary>A flag that is true unless some reason holds it false. Main thread only.</summary>
/// <param name="onchange">Told when the flag flips, but not when a further reason comes or goes.</param>
public class BoolValue(Action<bool>? onchange)
{
    private const int MaxReasons = 64;

    private static readonly Dictionary<string, int> KeyToIndexs = [];

    private long bit_value;

    public bool value => bit_value == 0;

    /// <summary>The process-wide key of a named reason. Past 64 reasons, keys share their bits and an error is logged.</summary>
    public static int GetIndex(string key)
    {
        if (KeyToIndexs.TryGetValue(key, out var index))
            return index;

        index = KeyToIndexs.Count;
        KeyToIndexs.Add(key, index);
        if (index >= MaxReasons)
            Log.Error("{0} -> {1}!!!", key, index);
        return index;
    }

    public void SetOnChange(Action<bool>? callback) => onchange = callback;

    public void AddFalse(int key) => SetReasons(bit_value | (1L << key));

    public void RemoveFalse(int key) => SetReasons(bit_value & ~(1L << key));

    public bool HasFalse(int key) => BitHelp.Get(bit_value, key);

    /// <summary>Drops every reason without telling the callback.</summary>
    public void Release() => bit_value = 0;

    private void SetReasons(long reasons)
    {
        var before = value;
        bit_value = reasons;
        if (value != before)
            onchange?.Invoke(value);
    }
}
