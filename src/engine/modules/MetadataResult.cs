namespace Vendrask.Engine;

/// <summary>The outcome of <see cref="ModuleSet.RegisterMetadata"/>.</summary>
public enum MetadataResult
{
    Ok,
}
