namespace Vendrask.ContentBuild.Tests;

/// <summary>Gives a test a content folder that holds only a resource version, and an engine whose package it can write.</summary>
public abstract class BuildTest : IDisposable
{
    protected static readonly Color32 Red = new(255, 0, 0);

    protected BuildTest() => Content.Write("pack/resoruce_config.txt", "1.2.3");

    protected TestEngine Engine { get; } = new();

    protected TempFolder Content { get; } = new();

    public void Dispose()
    {
        BF.ResourcesPack.Release();
        BF.StreamingAssetLoad.Release();
        Engine.Dispose();
        Content.Dispose();
    }

    protected BuiltContent Build() => new ContentBuilder(Content.Path).Build();
}
