using System.Runtime.Loader;

namespace Vendrask.Engine;

/// <summary>Code modules that were loaded together from their images. They can use one another and the running program.</summary>
public sealed class ModuleSet
{
    private readonly AssemblyLoadContext context = new("Modules", isCollectible: true);

    /// <summary>Loads all of the images or, when one is invalid or lacks another, fails and keeps none.</summary>
    public ModuleSet(IEnumerable<byte[]> images)
    {
        try
        {
            // Listing a module's types resolves their base types, which may be in a module that comes later.
            var modules = images.Select(image => context.LoadFromStream(new MemoryStream(image))).ToList();
            Types = [.. modules.SelectMany(module => module.GetTypes())];
        }
        catch
        {
            Unload();
            throw;
        }
    }

    /// <summary>Every type, module by module.</summary>
    public IReadOnlyList<Type> Types { get; }

    /// <summary>
    /// Lets modules instantiate the generic types of a part of the program that was compiled ahead of time. This runtime
    /// compiles them when they are needed, so any image will do.
    /// </summary>
    public static MetadataResult RegisterMetadata(byte[]? image)
    {
        ArgumentNullException.ThrowIfNull(image);
        return MetadataResult.Ok;
    }

    /// <summary>Lets the runtime free the modules once nothing refers to them. Until then their code keeps working.</summary>
    public void Unload() => context.Unload();
}
