using Vendrask.Engine;

public static class AndroidHelper
{
    public static bool isEmulator() => Device.Facts.Model.Contains("MuMu", StringComparison.Ordinal);

    /// <summary>Installs nothing and always gives true.</summary>
    public static bool InstallApk(string path) => true;
}
