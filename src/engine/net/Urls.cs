using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vendrask.Engine.Net;

public static partial class Urls
{
    /// <summary>
    /// Hides the password of every "user:password@" URL in a text. Any URL goes through this before it is logged.
    /// </summary>
    /// <remarks>
    /// A text without "@" is given back as it is: the pattern's search is set up at its first use, which the start would
    /// otherwise pay for with the first URL that it logs.
    /// </remarks>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? MaskPassword(string? text) =>
        text is null || !text.Contains('@') ? text : Credentials.Replace(text, "$1***@");

    /// <summary>Parses an absolute http or https URL; every other text gives false.</summary>
    public static bool TryParseHttp(string? text, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(text, UriKind.Absolute, out url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

    [GeneratedRegex(@"(://[^\s/:]*:)[^\s/]*@")]
    private static partial Regex Credentials { get; }
}
