/*
 * Pins KVString.GetHashCode to fixed results for texts of empty, odd and even length; a changed
 * value would no longer match stored hashes.
 */
using BF;

namespace Vendrask.Framework.Tests.Core;

public class StringHashTests
{
    [Theory]
    [InlineData("", 757602046)]
    [InlineData("ab", -840386625)]
    [InlineData("abc", 536991770)]
    [InlineData("abcd", 1594742810)]
    [InlineData("正在下载资源包，请", -452869434)]
    public void TheHashNeverChangesBecauseFilesStoreIt(string text, int expected) =>
        Assert.Equal(expected, KVString.GetHashCode(text));
}
