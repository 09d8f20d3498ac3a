using Vendrask.Engine;

namespace BF;

// A downloaded file is read once to judge it before it may replace the saved one. That reading must leave no trace: the
// file may be refused, and the one that is kept is read again, in the player's language, and logged then.
public partial class ABServerInfo
{
    [ThreadStatic] private static bool isJudging;

    /// <summary>
    /// Whether a file is server information at all, as <see cref="Init"/> takes it. Its damaged lines don't count: loading skips
    /// them, and the damage record holds back what they may have held.
    /// </summary>
    /// <remarks>Nothing is logged, and the statics that the file sets keep their values.</remarks>
    internal static bool IsServerInformation(byte[] bytes)
    {
        var (channel, appId) = (sdk_channel, sdk_appId);
        isJudging = true;
        try
        {
            return Init(bytes, SystemLanguage.Unknown) is not null;
        }
        finally
        {
            isJudging = false;
            (sdk_channel, sdk_appId) = (channel, appId);
        }
    }

    /// <summary>By the rule of <see cref="Str2Enum.To"/>, but silent about a name that is no member while a file is judged.</summary>
    private static object EnumOf(string text, Type type) =>
        isJudging && !Str2Enum.TryParse(text, type, out _) ? 0 : Str2Enum.To(text, type);

    /// <summary>The log of a reading, silent while a file is only judged.</summary>
    private static class Report
    {
        public static void Debug(string? text)
        {
            if (!isJudging)
                Log.Debug(text);
        }

        public static void Debug(string format, params object?[] values)
        {
            if (!isJudging)
                Log.Debug(format, values);
        }

        public static void Error(string? text)
        {
            if (!isJudging)
                Log.Error(text);
        }

        public static void Error(string format, params object?[] values)
        {
            if (!isJudging)
                Log.Error(format, values);
        }

        public static void Exception(Exception error)
        {
            if (!isJudging)
                Log.Exception(error);
        }
    }
}
