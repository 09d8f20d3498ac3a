/*
 * Feeds the content build, the launcher build and the package command with wrong input, and checks
 * that each mistake is reported with its file and, where there is one, its line and column. Most
 * tests write files to the base class's content folder, run a build and read the mistakes from the
 * BuildFailedException. Two run the command itself and compare its exit code and error text. One
 * theory goes the other way: odd launcher settings that the launcher reads must pass unchanged.
 */
namespace Vendrask.ContentBuild.Tests;

public sealed class MistakeTests : BuildTest
{
    /// <summary>
    /// Stands in a row for a real picture, since an attribute can't hold the bytes of one; the test
    /// writes a PNG of one pixel instead.
    /// </summary>
    private const string Picture = "(a picture)";
    /// <summary>
    /// The value "star.png" begins in column 41, which is the place that the rows using this text
    /// expect.
    /// </summary>
    private const string UsesStar = """{ "/A": { "SpriteRenderer": { "sprite": "star.png" } } }""";

    /// <summary>
    /// A row gives the expected place, a part of the message, and then the files as pairs of name
    /// and text. Where two files clash over a name, the one in folder b is blamed.
    /// </summary>
    [Theory]
    [InlineData("Assets/A.scene(1,41)", "no asset", "Assets/A.scene", UsesStar)]
    [InlineData("BuiltIn/Boot.scene(1,41)", "no built-in asset", "BuiltIn/Boot.scene", UsesStar, "Assets/star.png", Picture)]
    [InlineData("Assets/B.prefab(1,11)", "no Component",
        "Assets/A.prefab", """{ "template": "B.prefab" }""", "Assets/B.prefab", """{ "Nope": {} }""")]
    [InlineData("Assets/a.png.json(1,11)", "no field", "Assets/a.png", Picture, "Assets/a.png.json", """{ "edge": 1 }""")]
    [InlineData("Assets/a.png.json", "no picture", "Assets/a.png.json", "{}")]
    [InlineData("Assets/a.png", "damaged", "Assets/a.png", "not a picture")]
    [InlineData("Assets/a.psd", "extension", "Assets/a.psd", "")]
    [InlineData("Assets/b/x.png", "sprite name", "Assets/a/x.png", Picture, "Assets/b/x.png", Picture)]
    [InlineData("Assets/b/Bale/x.txt", "short name", "Assets/a/Bale/x.txt", "", "Assets/b/Bale/x.txt", "")]
    [InlineData("Assets/b/X.scene", "Its name", "Assets/a/X.scene", "{}", "Assets/b/X.scene", "{}")]
    [InlineData("pack/Data/Language/1/Language_KV.json(1,9)", "could not be converted",
        "pack/Data/Language/1/Language_KV.json", """{ "a": 1 }""")]
    public void AMistakeFailsTheBuildOnceAndNamesItsFile(string place, string problem, params string[] namesAndTexts)
    {
        foreach (var file in namesAndTexts.Chunk(2))
            _ = file[1] == Picture ? Content.Write(file[0], PngFile.Of(1, 1, Red)) : Content.Write(file[0], file[1]);

        // Single matters as much as the text: B.prefab is an asset and also the template of
        // A.prefab, yet its mistake may be listed once only.
        var mistake = Assert.Single(Assert.Throws<BuildFailedException>(Build).Mistakes);

        // The indexer puts the folder before the whole place, so the line and column ride along as
        // if they were part of the file name.
        Assert.Equal(Content[place], mistake.Place);
        Assert.Contains(problem, mistake.Problem);
    }

    /// <summary>
    /// The place here is only what follows the file's path. In the first row, column 23 is the
    /// closing brace, whose character code is the 125 of the message; a missing address has no
    /// position at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"url\": \"http://a/\", }", "(1,23)", "Invalid token '125'")]
    [InlineData("{ \"onlyName\": \"yes\" }", "(1,21)", "to type System.Boolean")]
    [InlineData("{\n  'url': \"http://a/' }", "(2,22)", "doesn't evaluate to proper JSON")]
    [InlineData("{\n  \"url\": null }", "", "Expected an address")]
    public void ALauncherSettingThatTheLauncherCantReadFailsItsBuild(string json, string place, string problem)
    {
        Content.Write("launcher/version.json", json);

        var mistake = Assert.Single(Assert.Throws<BuildFailedException>(new ContentBuilder(Content.Path).BuildLauncher).Mistakes);

        Assert.Equal(Content["launcher/version.json"] + place, mistake.Place);
        Assert.Contains(problem, mistake.Problem);
    }

    /// <summary>
    /// Strict JSON would refuse single quotes, comments, a second document or an empty text. The
    /// launcher takes them, so a stricter check in the build would turn away settings that work.
    /// </summary>
    [Theory]
    [InlineData("{ 'url': 'http://a/version.txt', 'onlyName': true }")]
    [InlineData("{ \"url\": \"http://a/version.txt\", \"url\": \"http://b/version.txt\" }")]
    [InlineData("// the test server\n{ \"url\": \"http://a/version.txt\" /* for now */ }")]
    [InlineData("{ \"title\": \"T\" }\n{}")]
    [InlineData("")]
    public void ALauncherSettingThatTheLauncherReadsIsBuiltAsItStands(string json)
    {
        Content.Write("launcher/version.json", json);

        var built = new ContentBuilder(Content.Path).BuildLauncher();

        Assert.Equal(json, System.Text.Encoding.UTF8.GetString(built.PackageFiles["version.json"]));
    }

    [Fact]
    public void TwoDifferentShortNamesWithOneHashFailTheBuild()
    {
        // The twins come from drawing names until a hash repeats. Neither name is wrong by itself,
        // so the message has to give both.
        var (name, twin) = HashTwins.Find();
        Content.Write($"Assets/Bale/{name}", "");
        Content.Write($"Assets/Bale/{twin}", "");

        var failure = Assert.Throws<BuildFailedException>(Build);

        Assert.Contains(name, failure.Message);
        Assert.Contains(twin, failure.Message);
    }

    /// <summary>
    /// Without a text the test writes no file and passes a path to nothing, which covers the
    /// missing font beside the unreadable one.
    /// </summary>
    [Theory]
    [InlineData("not a font", "The data holds no readable font face 0.")]
    [InlineData(null, "There is no such file.")]
    public void AGameFontThatCantBeReadIsNamedInOneLine(string? text, string problem)
    {
        var font = text is null ? Engine.Folder["missing/font.ttf"] : Engine.Folder.Write("font.ttf", text);
        var errors = new StringWriter();

        var command = new PackageCommand().Parse(
            ["--content", Content.Path, "--font", font, "--output", Engine.Folder["package.zip"]]);
        var exitCode = command.Invoke(new() { Error = errors });

        Assert.Equal(1, exitCode);
        Assert.Equal($"content build: error: The font (GameFont or --font) {font}: {problem}", errors.ToString().TrimEnd());
    }

    [Fact]
    public void TheCommandListsEveryMistakeAndLeavesTheOldPackage()
    {
        // Written before the command runs, so that the last assertion can tell an untouched
        // package from a replaced or deleted one.
        var package = Engine.Folder.Write("package.zip", "old");
        var first = Content.Write("Assets/A.prefab", """{ "Nope": {} }""");
        var second = Content.Write("Assets/B.mat", "{}");
        var errors = new StringWriter();

        var command = new PackageCommand().Parse(["--content", Content.Path, "--output", package]);
        var exitCode = command.Invoke(new() { Error = errors });

        Assert.Equal(1, exitCode);
        // The unknown component is placed at its value in column 11. A missing "shader" has no
        // place of its own, so the material's opening brace is named.
        Assert.Equal(
            [
                $"{first}(1,11): error: There is no Component named \"Nope\".",
                $"{second}(1,1): error: A material needs a \"shader\".",
            ],
            errors.ToString().TrimEnd().Split(Environment.NewLine));
        Assert.Equal("old", File.ReadAllText(package));
    }
}
