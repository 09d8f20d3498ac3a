namespace Vendrask.Engine;

/// <summary>The base of assets that are only stored data, kept in ".asset" files.</summary>
public abstract class DataAsset : EngineObject
{
    private bool isLoaded;

    /// <summary>Called once the fields are filled.</summary>
    protected virtual void OnLoaded()
    {
    }

    /// <summary>Called when a loaded asset is destroyed, by itself or with its bundle.</summary>
    protected virtual void OnDestroy()
    {
    }

    protected sealed override void OnReleased()
    {
        if (isLoaded)
            EngineConsole.Guard(OnDestroy);
    }

    internal void FinishLoading()
    {
        isLoaded = true;
        EngineConsole.Guard(OnLoaded);
    }
}
