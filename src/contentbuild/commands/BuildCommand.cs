using System.CommandLine;
using System.Diagnostics;
using Vendrask.Engine.UI;

namespace Vendrask.ContentBuild;

/// <summary>Builds the content and writes something from it. Errors take the form that MSBuild and editors parse.</summary>
public abstract class BuildCommand : Command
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

    private readonly Option<string> startScene = new("--start-scene")
    {
        Description = "The built-in scene that the program starts with.",
        HelpName = "NAME",
        DefaultValueFactory = _ => ContentBuilder.DefaultStartScene,
    };

    protected BuildCommand(string name, string description) : base(name, description)
    {
        foreach (var option in (Option[])[content, modules, font, startScene])
            Add(option);
        SetAction(Run);
    }

    /// <summary>Writes the command's output, and returns a line that says what it was.</summary>
    protected abstract string Write(BuiltContent built, ParseResult arguments);

    private int Run(ParseResult arguments)
    {
        var console = arguments.InvocationConfiguration;
        try
        {
            console.Output.WriteLine(Write(Builder(arguments).Build(), arguments));
            return 0;
        }
        catch (BuildFailedException failure)
        {
            foreach (var mistake in failure.Mistakes)
                console.Error.WriteLine($"{mistake.Place}: error: {mistake.Problem}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            console.Error.WriteLine($"content build: error: {error.Message}");
        }
        return 1;
    }

    private ContentBuilder Builder(ParseResult arguments) => new(arguments.GetRequiredValue(content))
    {
        Modules = arguments.GetValue(modules) ?? [],
        Font = arguments.GetValue(font) ?? SystemFonts.Find() ?? throw new FileNotFoundException(SystemFonts.InstallHint),
        StartScene = arguments.GetRequiredValue(startScene),
        Progress = OccasionalProgress(arguments.InvocationConfiguration.Output),
    };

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
