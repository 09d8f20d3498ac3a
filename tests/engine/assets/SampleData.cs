/*
 * A data asset that journals its loading and destruction, so tests can count both.
 */
namespace Vendrask.Engine.Tests.Assets;

public sealed class SampleData : DataAsset
{
    public int number;

    public List<string> Journal { get; } = [];

    protected override void OnLoaded() => Journal.Add($"loaded {number}");

    protected override void OnDestroy() => Journal.Add("destroyed");
}
