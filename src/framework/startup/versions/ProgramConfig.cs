using Vendrask.Engine;

namespace BF;

/// <summary>The installed program's version, and the channel under which the server lists it.</summary>
public class ProgramConfig
{
    public const string filename = "program_config.txt";

    private static ProgramConfig? instance;

    public Version version = new(0, 0, 0);
    public string? packType = "editor";

    /// <summary>The package's configuration, read on first use. Without one, the version is the application's own.</summary>
    public static ProgramConfig Default
    {
        get
        {
            if (instance is null)
            {
                instance = new ProgramConfig();
                instance.LoadFromPackage();
            }

            return instance;
        }
    }

    /// <summary>The program version that the server announced; null before the program check.</summary>
    public static Version? ServerVersion { get; set; }

    public static bool isRunVersion => ServerVersion is not null && ServerVersion == Default.version;

    public void Load(TextReader reader)
    {
        version = Version.Parse(reader.ReadLine() ?? "");
        packType = reader.ReadLine();
        Log.Debug("version:{0} packType:{1}", version, packType);
    }

    private void LoadFromPackage()
    {
        if (StreamingAssetLoad.GetFile(filename) is not { } file)
        {
            version = Version.Parse(Application.Version);
            return;
        }

        using var reader = new StreamReader(file);
        Load(reader);
    }
}
