using System.Reflection;
using System.Runtime.CompilerServices;

namespace BF;

/// <summary>The values of Settings.props, where each is described, as they were when this assembly was built.</summary>
internal static class BuildSettings
{
    /// <summary>A secret: never log it.</summary>
    public static string CipherKey => Read();

    public static string DevelopmentServer => Read();

    public static string LogUploadUrl => Read();

    public static string ServerListPrefix => Read();

    public static string AbroadPrefix => Read();

    public static string FirstMiniGameSounds => Read();

    public static string FirstMiniGameLevels => Read();

    public static string SecondMiniGameSounds => Read();

    public static string ThirdMiniGameAudio => Read();

    private static string Read([CallerMemberName] string name = "") =>
        typeof(BuildSettings).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(item => item.Key == name).Value ?? "";
}
