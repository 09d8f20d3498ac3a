/*
 * Gives commands that need freshly built content their shared options and their flow. Execute sets
 * up a ContentBuilder from the options, builds either the game's or the launcher's content and
 * hands the result to the subclass's Write, which stores it and returns a summary. Execute is
 * sealed, so subclasses supply only Write and any options of their own.
 */
using System.CommandLine;
using System.Diagnostics;
using Vendrask.Engine.UI;

namespace Vendrask.ContentBuild;

/// <summary>Builds the content and writes something from it.</summary>
public abstract class BuildCommand : ToolCommand
{
    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(2);

    private readonly Option<string> content = new("--content")
    {
        Description = "The content folder.",
        HelpName = "DIR",
        DefaultValueFactory = _ => "content",
    };

    private readonly Option<string[]> modules = new("--module")
    {
        Description = "A compiled logic module. Repeat the option for each.",
        HelpName = "FILE",
    };

    private readonly Option<string> font = new("--font")
    {
        Description = "The game's font. Without it, an installed font with Chinese glyphs is taken.",
        HelpName = "FILE",
    };

    private readonly Option<bool> launcher = new("--launcher") { Description = "Builds the launcher's content, not the game's." };

    protected BuildCommand(string name, string description) : base(name, description) =>
        AddOptions(content, modules, font, launcher);

    /// <inheritdoc cref="ToolCommand.Execute"/>
    protected abstract string Write(BuiltContent built, ParseResult arguments);

    protected sealed override string Execute(ParseResult arguments)
    {
        var builder = Builder(arguments);
        return Write(arguments.GetValue(launcher) ? builder.BuildLauncher() : builder.Build(), arguments);
    }

    /// <summary>
    /// The font comes from the option or setting first, then from the installed fonts; if neither
    /// yields one, the command stops with the install hint before any building starts.
    /// </summary>
    private ContentBuilder Builder(ParseResult arguments) => new(arguments.GetRequiredValue(content))
    {
        Modules = arguments.GetValue(modules) ?? [],
        Font = ReadFile(arguments, font, ReadableFont, called: "The font (GameFont or --font)")
            ?? SystemFonts.Find() ?? throw new FileNotFoundException(SystemFonts.InstallHint),
        Progress = OccasionalProgress(arguments.InvocationConfiguration.Output),
    };

    /// <exception cref="InvalidDataException">It holds no font that the engine reads.</exception>
    private static string ReadableFont(string path)
    {
        // The font is loaded only to prove that it can be read, then released at once; the builder
        // gets the path.
        new VectorFont(File.ReadAllBytes(path)).DestroyNow();
        return path;
    }

    /// <summary>
    /// The stopwatch starts with the callback's creation, so a build that ends within two seconds
    /// prints no progress. The count passed in is of finished items, hence the + 1: done 4 of 10
    /// shows as [5/10].
    /// </summary>
    private static Action<int, int, string> OccasionalProgress(TextWriter output)
    {
        var silence = Stopwatch.StartNew();
        return (done, total, path) =>
        {
            if (silence.Elapsed < ProgressInterval)
                return;
            output.WriteLine($"[{done + 1}/{total}] {path}");
            silence.Restart();
        };
    }
}
