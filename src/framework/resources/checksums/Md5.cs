using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

/// <summary>MD5 digests, as 32 lower-case hexadecimal digits unless said otherwise.</summary>
public static class Md5
{
    /// <summary>The file's length, or -1 when there is no such file.</summary>
    public static long GetFileSize(string path) => File.Exists(path) ? new FileInfo(path).Length : -1;

    /// <summary>The file's digest, or null when there is no such file.</summary>
    public static string? GetFileMd5(string path)
    {
        if (!File.Exists(path))
            return null;

        using var file = File.OpenRead(path);
        return ToMd5(MD5.HashData(file));
    }

    public static string ToMd5(byte[] digest) => Convert.ToHexStringLower(digest);

    public static string GetMd5(byte[] bytes) => ToMd5(MD5.HashData(bytes));

    /// <summary>The digest of the text in UTF-8; no text gives the empty text.</summary>
    public static string MD5Encode(string? text) => string.IsNullOrEmpty(text) ? "" : GetMd5(Encoding.UTF8.GetBytes(text));

    /// <summary>The digest of a range; a missing or empty array gives the empty text.</summary>
    public static string MD5Encode(byte[]? bytes, int start, int length) =>
        bytes is null or [] ? "" : ToMd5(MD5.HashData(bytes.AsSpan(start, length)));

    /// <summary>The raw 16-byte digest; a missing or empty array is returned as it is.</summary>
    [return: NotNullIfNotNull(nameof(bytes))]
    public static byte[]? MD5Encode(byte[]? bytes) => bytes is null or [] ? bytes : MD5.HashData(bytes);
}
