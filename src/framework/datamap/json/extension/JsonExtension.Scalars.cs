/*
 * Converts JSON scalars to value types through a static table keyed by the exact target type. The
 * static constructor fills the table with the built-in conversions, Reg adds further ones, and To
 * consults it after checking for an exact type match. Conversions may throw, since TryApply turns
 * that into a log and false.
 */
using System.Globalization;
using Vendrask.Framework;

namespace BF;

public static partial class JsonExtension
{
    private static readonly Dictionary<Type, Func<object, object?>> converts = [];

    static JsonExtension() => ResetConverters();

    /// <summary>Adds the conversion of JSON values to <typeparamref name="T"/>. Fails when there is one already.</summary>
    public static void Reg<T>(Func<object, T> conversion) => converts.Add(typeof(T), value => conversion(value));

    /// <summary>Converts a JSON value to a value type. False for null and, with a log, for what does not convert.</summary>
    public static bool To(Type type, object? value, out object? result)
    {
        result = null;
        if (value is null)
            return false;

        // A value that already has the target type skips the table, so a registered conversion is
        // not called for it.
        if (value.GetType() == type)
            result = value;
        else if (converts.TryGetValue(type, out var conversion))
            return TryApply(conversion, type, value, out result);
        else if (type == typeof(char) && value is string { Length: 1 } text)
            result = text[0];
        else
            Log.Error("value:{0} type:{1} not convert to {2}", value, value.GetType().Name, type.FullName);
        // Null remains only after the logged case, since table conversions have returned above.
        return result is not null;
    }

    /// <summary>Drops the conversions that were registered from outside.</summary>
    internal static void ResetConverters()
    {
        var invariant = CultureInfo.InvariantCulture;
        // Must come first, because Reg fails on a type that is already present.
        converts.Clear();
        Reg(value => Convert.ToBoolean(value, invariant));
        // Doubles round to the nearest integer, with halves going to the even one: 2.5 gives 2 and
        // 3.5 gives 4. Out of range throws.
        Reg(value => Convert.ToInt32(value, invariant));
        Reg(value => Convert.ToUInt32(value, invariant));
        Reg(value => Convert.ToUInt16(value, invariant));
        Reg(value => Convert.ToInt16(value, invariant));
        Reg(value => Convert.ToInt64(value, invariant));
        Reg(value => Convert.ToUInt64(value, invariant));
        Reg(value => Convert.ToSingle(value, invariant));
        Reg(value => Convert.ToDouble(value, invariant));
        Reg(StoredValue.AsText);
        // Reads back the "o" format that SerializeJson writes and keeps the date's kind; a value
        // that is no string throws.
        Reg(value => DateTime.Parse((string)value, invariant, DateTimeStyles.RoundtripKind));
    }

    private static bool TryApply(Func<object, object?> conversion, Type type, object value, out object? result)
    {
        try
        {
            result = conversion(value);
            return true;
        }
        catch (Exception failure)
        {
            Log.Error("value:" + StoredValue.AsText(value) + " not convert to " + type.FullName);
            Log.Exception(failure);
            result = null;
            return false;
        }
    }
}
