using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace Vendrask.Engine.Net;

public static partial class Urls
{
    /// <summary>
    /// Hides the password of every "user:password@" URL in a text. Any URL goes through this before it is logged.
    /// </summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? MaskPassword(string? text) => text is null ? null : Credentials.Replace(text, "$1***@");

    /// <summary>Parses an absolute http or https URL; every other text gives false.</summary>
    public static bool TryParseHttp(string? text, [NotNullWhen(true)] out Uri? url) =>
        Uri.TryCreate(text, UriKind.Absolute, out url) && (url.Scheme == Uri.UriSchemeHttp || url.Scheme == Uri.UriSchemeHttps);

    [GeneratedRegex(@"(://[^\s/:]*:)[^\s/]*@")]
    private static partial Regex Credentials { get; }
}
