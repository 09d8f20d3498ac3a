namespace Vendrask.Engine;

/// <summary>All that the engine knows of the world outside. Tests replace the devices and keep everything else.</summary>
public sealed record EngineSetup
{
    public required ApplicationInfo Application { get; init; }

    public required IClock Clock { get; init; }

    public required IDisplay Display { get; init; }

    public required IDevice Device { get; init; }

    public required IRenderDevice Renderer { get; init; }

    /// <summary>Null without a sound card; sounds then run silently by the clock.</summary>
    public ISoundOutput? Sound { get; init; }
}
