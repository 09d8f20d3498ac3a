namespace BF;

/// <summary>The resource version of a pack.</summary>
public class ResourceConfig
{
    public const string filename = "resoruce_config.txt";

    public Version? version;

    /// <summary>Takes the version from the first line.</summary>
    public void Load(TextReader reader) => Load(reader.ReadLine() ?? "");

    public void Load(string text) => version = Version.Parse(text);

    /// <summary>Reads a version file and closes it.</summary>
    internal static ResourceConfig Read(Stream file)
    {
        using var reader = new StreamReader(file);
        var config = new ResourceConfig();
        config.Load(reader);
        return config;
    }
}
