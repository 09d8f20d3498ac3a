/*
 * Wraps the constructors so that callers receive the readers as plain IPackRead.
 */
namespace BF;

public static class PackReadFactory
{
    public static IPackRead CreateResUnitePackRead(List<Archive> archives) => new ResUnite(archives);

    public static IPackRead CreateExterDirPackRead(string folder) => new DirectoryPackRead(folder);
}
