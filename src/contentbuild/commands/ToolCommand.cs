using System.CommandLine;
using Vendrask.Engine.Net;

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

    /// <summary>Reads the file that an option names, or returns null when the option isn't given.</summary>
    /// <param name="called">What the file is called in a message, when that is more than the option.</param>
    /// <exception cref="InvalidDataException">The file can't be read; the message names the option and the file.</exception>
    protected static T? ReadFile<T>(ParseResult arguments, Option<string> option, Func<string, T> read, string? called = null)
        where T : class
    {
        called ??= option.Name;
        if (arguments.GetValue(option) is not { } path)
            return null;

        try
        {
            return read(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new InvalidDataException($"{called} {path}: There is no such file.");
        }
        catch (InvalidDataException error)
        {
            throw new InvalidDataException($"{called} {path}: {error.Message}");
        }
    }

    /// <summary>The address that an option gives, or null when it isn't given.</summary>
    /// <exception cref="InvalidDataException">It is not an http or https address.</exception>
    protected static Uri? ReadUrl(ParseResult arguments, Option<string> option) =>
        arguments.GetValue(option) is not { } text ? null
        : Urls.TryParseHttp(text, out var url) ? url
        : throw new InvalidDataException($"{option.Name} {text}: This is not an http or https address.");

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
