/*
 * Checks that bad input to the desktop program ends in a message that names it: an unusable option
 * value through the parsed command and its exit code, and a file in a folder's place through
 * FolderLock, which then returns null and hands the message back.
 */
using System.CommandLine;

namespace Vendrask.Desktop.Tests.Command;

public sealed class DesktopCommandTests
{
    [Theory]
    [InlineData("--data-dir names no folder: its value is empty.", "--data-dir", "")]
    [InlineData("--no-vsync takes no value, or true or false, not '1'.", "--no-vsync=1")]
    [InlineData("--no-vsync takes no value, or true or false, not 'yes'.", "--no-vsync", "yes")]
    public void AValueThatCantBeUsedIsNamedFirstAndNothingStarts(string problem, params string[] arguments)
    {
        var errors = new StringWriter();

        var code = new DesktopCommand("Vendrask", "A game.").Parse(arguments).Invoke(new() { Error = errors });

        Assert.Equal(1, code);
        // Only the first line is compared, so that further output may follow the problem but not
        // come before it.
        Assert.Equal(problem, errors.ToString().Split(Environment.NewLine)[0]);
    }

    [Theory]
    [InlineData("data")]
    [InlineData("cache")]
    public void AFolderThatIsAFileIsNamedAsOne(string kind)
    {
        using var folder = new TempFolder();
        var file = folder.Write(kind, "not a folder");

        using var held = FolderLock.TryTake(
            "Vendrask", ApplicationInfo.Below(folder.Path, "package.zip"), ownFolder: null, out var problem);

        Assert.Null(held);
        Assert.Equal($"Vendrask can't use {file} as its {kind} folder: it is a file.", problem);
    }
}
