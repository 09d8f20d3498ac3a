using System.Text;

namespace Vendrask.Engine.Tests.Assets;

public abstract class AssetTest : IDisposable
{
    protected AssetTest() => ContentTypes.Add(typeof(Sample).Assembly);

    protected TestEngine Engine { get; } = new();

    public void Dispose() => Engine.Dispose();

    protected static BundleEntry Json(string path, string json) => BundleEntry.OfFile(path, Encoding.UTF8.GetBytes(json));

    protected static BundleEntry Png(string path, string settings = "") =>
        new(path, Encoding.UTF8.GetBytes(settings), PngFile.Of(4, 2, new Color32(255, 0, 0)));

    /// <summary>Links the entries, and gives each the bytes of a bundle of its own.</summary>
    protected static byte[][] Pack(params BundleEntry[] entries)
    {
        Assert.Empty(AssetLinker.Link(entries));
        return [.. entries.Select(entry => new BundleWriter().Add(entry).ToArray())];
    }

    protected static Bundle[] Load(params BundleEntry[] entries) => [.. Pack(entries).Select(bytes => Bundle.Load(bytes)!)];

    /// <summary>Loads the template that <paramref name="json"/> describes, with the assets that it needs.</summary>
    protected static SceneObject Template(string json, params BundleEntry[] others) =>
        Load([Json("Main.prefab", json), .. others])[0].LoadAsset<SceneObject>("Main.prefab")!;

    protected T? Finish<T>(Loading<T> loading) where T : class
    {
        Engine.RunUntil(() => loading.IsDone);
        return loading.Value;
    }
}
