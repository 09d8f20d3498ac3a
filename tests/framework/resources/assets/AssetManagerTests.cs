using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class AssetManagerTests : AssetTest
{
    [Fact]
    public void LoadsOfOnePathShareARequestAndAreAnsweredInALaterFrame()
    {
        AddPicture(Bale + "wood.png");
        AddAsset("Wood.mat", """{ "shader": "Lit", "_MainTex": "wood.png" }""");
        var path = AddAsset("Toy.prefab", """{ "MeshRenderer": { "sharedMaterial": "Wood.mat" } }""");
        Install();
        List<string> calls = [];

        var request = AssetManager.Load<SceneObject>(path, _ => throw new InvalidOperationException("faulty"));
        Assert.Same(request, AssetManager.Load<SceneObject>(path, _ => calls.Add("waiting")));
        FinishLoads();
        AssetManager.Load<SceneObject>(path, _ => calls.Add("late"));
        Assert.Equal(["waiting"], calls);
        Engine.Step();

        Assert.Equal(["waiting", "late"], calls);
        Assert.Equal([$"url:{path}"], Logs.Errors);
        var material = AssetManager.Get<SceneObject>(path)!.GetComponent<MeshRenderer>()!.SharedMaterial!;
        Assert.Equal(4, material.GetTexture("_MainTex")!.Width);
        Assert.Throws<InvalidCastException>(() => AssetManager.Get<Sprite>(path));

        request.SubRef(3);
        AssertAllIsGivenBack();
        Assert.True(material.IsDestroyed);
    }
}
