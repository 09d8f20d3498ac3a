namespace Vendrask.Desktop;

/// <summary>No window can be shown. The message is one line, meant for the user.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);
