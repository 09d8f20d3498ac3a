using System.CommandLine;

namespace Vendrask.ContentBuild;

/// <summary>Says in one line what it did. Errors take the form that MSBuild and editors parse.</summary>
public abstract class ToolCommand : Command
{
    protected ToolCommand(string name, string description) : base(name, description) => SetAction(Run);

    /// <summary>Writes the command's output, and returns a line that says what it was.</summary>
    protected abstract string Execute(ParseResult arguments);

    protected void AddOptions(params ReadOnlySpan<Option> options)
    {
        foreach (var option in options)
            Add(option);
    }

    private int Run(ParseResult arguments)
    {
        var console = arguments.InvocationConfiguration;
        try
        {
            console.Output.WriteLine(Execute(arguments));
            return 0;
        }
        catch (BuildFailedException failure)
        {
            foreach (var mistake in failure.Mistakes)
                console.Error.WriteLine($"{mistake.Place}: error: {mistake.Problem}");
        }
        catch (Exception error)
            when (error is IOException or UnauthorizedAccessException or InvalidDataException or BadImageFormatException)
        {
            console.Error.WriteLine($"content build: error: {error.Message}");
        }
        return 1;
    }
}
