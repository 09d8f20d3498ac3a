namespace Vendrask.Engine.Tests.Files;

public class SafePathTests
{
    [Theory]
    [InlineData("/data", "a.zip", "/data/a.zip")]
    [InlineData("/data/", "AB/..a..b/.c", "/data/AB/..a..b/.c")]
    [InlineData("/data", "./关卡 1/", "/data/./关卡 1/")]
    public void NamesBelowTheFolderAreJoined(string folder, string name, string expected) =>
        Assert.Equal(expected, SafePath.Combine(folder, name));

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("./.")]
    [InlineData("/etc/passwd")]
    [InlineData("../data2/a")]
    [InlineData("a/..")]
    [InlineData("a/.. /b")]
    [InlineData(@"a\b")]
    [InlineData("c:a")]
    [InlineData("a\0b")]
    public void AnyOtherNameIsRefused(string? name) => Assert.False(SafePath.TryCombine("/data", name, out _));
}
