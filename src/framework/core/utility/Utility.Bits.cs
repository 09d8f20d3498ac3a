/*
 * Reads and writes single bits through BitHelp, and reports which bits differ between two
 * integers.
 */
using System.Numerics;

namespace BF;

public static partial class Utility
{
    public static bool GetBitValue(int value, int pos) => BitHelp.Get(value, pos);

    public static bool GetBitValue(byte value, int pos) => BitHelp.Get(value, pos);

    public static void SetBitValue(ref byte value, int pos, bool v) => value = BitHelp.Set(value, pos, v);

    /// <summary>Reports the position and new state of every bit that differs, lowest first.</summary>
    public static void OnBitChange(int oldValue, int newValue, Action<int, bool> onchange)
    {
        // XOR keeps the differing bits and each step clears the lowest: 5 to 6 gives 3, so bit 0
        // is reported as false, then bit 1 as true.
        for (var changed = oldValue ^ newValue; changed != 0; changed &= changed - 1)
        {
            var bit = BitOperations.TrailingZeroCount(changed);
            onchange(bit, GetBitValue(newValue, bit));
        }
    }
}
