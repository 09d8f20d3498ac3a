namespace BF;

/// <summary>Starts the load of a path, takes a reference on it and calls back at its end.</summary>
public delegate IAsset AssetLoader(string path, Action<IAsset> onEnd);
