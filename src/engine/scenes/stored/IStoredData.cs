namespace Vendrask.Engine;

/// <summary>A component or data asset that wants to know when its stored data has been filled in.</summary>
public interface IStoredData
{
    /// <summary>Runs after loading or cloning, when the whole tree has its data and nothing in it has been created yet.</summary>
    void OnDataLoaded();
}
