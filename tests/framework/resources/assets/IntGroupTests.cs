/*
 * Checks how IntGroup turns asset paths into short names and looks paths up by them. The group is
 * static and fills through AddFile, where the first path of a name wins, until Clear empties it.
 */
using BF;

namespace Vendrask.Framework.Tests.Resources;

public sealed class IntGroupTests : FrameworkTest
{
    /// <summary>
    /// What follows the last Bale folder is the name, subfolders included; the other known folders
    /// give the bare file name. The null cases show that the file's type must suit its folder.
    /// </summary>
    [Theory]
    [InlineData("Assets/Bale/x/Bale/sky/Dawn.mat", "sky/Dawn.mat")]
    [InlineData("Assets/Arts/Bundles/Effect/Bale/big/Pop.prefab", "big/Pop.prefab")]
    [InlineData("Assets/Arts/Bundles/Effect/big/Pop.prefab", "Pop.prefab")]
    [InlineData("Assets/Arts/Bundles/Sound/ui/click.wav", "click.wav")]
    [InlineData("Assets/Arts/Bundles/Sound/Speaker.prefab", null)]
    [InlineData("Assets/Arts/Bundles/Effect/pop.png", null)]
    [InlineData("arts/bundles/sound/click.wav.ab", null)]
    public void OnlyTheKnownFoldersGiveShortNames(string path, string? name) => Assert.Equal(name, IntGroup.ShortNameOf(path));

    [Fact]
    public void TheFirstPathOfANameStaysUntilTheGroupIsCleared()
    {
        IntGroup.AddFile("Assets/Arts/Bundles/Effect/Pop.prefab");
        IntGroup.AddFile("Assets/Arts/Scenes/Fights/Pop.prefab");
        IntGroup.AddFile("Assets/Bale/Pop.prefab");

        Assert.True(IntGroup.TryGetValue("Pop.prefab", out var path));
        Assert.Equal("Assets/Arts/Bundles/Effect/Pop.prefab", path);
        Assert.False(IntGroup.tryGetValue("Pop", out _));
        IntGroup.Clear();
        Assert.False(IntGroup.TryGetValue("Pop.prefab", out _));
        // The two rejected paths are logged in different words by folder, and the failed
        // tryGetValue logs nothing, unlike the failed TryGetValue after Clear.
        Assert.Equal(
            [
                "界面资源组:Pop.prefab重复了,file:Assets/Arts/Scenes/Fights/Pop.prefab!",
                "资源组:Pop.prefab重复了,file:Assets/Bale/Pop.prefab!",
                "Group name:Pop.prefab not find!",
            ],
            Logs.Errors);
    }
}
