using Vendrask.Engine.Net;

namespace Vendrask.Engine.Tests.Net;

public class UrlsTests
{
    [Theory]
    [InlineData("ftp://player:s3cret@files.example/up/", "ftp://player:***@files.example/up/")]
    [InlineData("get http://a:b@x/1 and https://c:d@y/2", "get http://a:***@x/1 and https://c:***@y/2")]
    [InlineData("http://player@files.example/", "http://player@files.example/")]
    [InlineData("mail me at someone@example.org", "mail me at someone@example.org")]
    [InlineData("http://files.example/a.zip", "http://files.example/a.zip")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void OnlyPasswordsAreHidden(string? text, string? logged) => Assert.Equal(logged, Urls.MaskPassword(text));
}
