namespace Vendrask.Engine;

/// <summary>The files that the package ships below its "assets/" folder, which can be read before any pack is open.</summary>
internal static class PackageAssets
{
    /// <summary>Reads the file of that name with <paramref name="read"/>; the default when the package has no such file.</summary>
    public static T? Read<T>(string fileName, Func<Stream, T> read) => Read(Application.PackagePath, fileName, read);

    /// <inheritdoc cref="Read{T}(string, Func{Stream, T})"/>
    /// <param name="packagePath">Of a package that need not be the application's.</param>
    public static T? Read<T>(string packagePath, string fileName, Func<Stream, T> read)
    {
        var package = new ZipReader(packagePath);
        if (package.Entries.FirstOrDefault(entry => entry.Name == $"assets/{fileName}") is not { } entry)
            return default;
        using var stream = package.Open(entry);
        return read(stream);
    }
}
