namespace Vendrask.Engine;

/// <summary>Where an <see cref="Asset"/> lives, and finds the assets that it refers to.</summary>
internal interface IAssetHome
{
    /// <summary>Whether assets are made only to find their mistakes, so that none of their own code may run.</summary>
    bool IsTrial { get; }

    /// <summary>The asset that <paramref name="reference"/> names, or null when it is not at hand.</summary>
    Asset? Follow(JsonValue reference);
}
