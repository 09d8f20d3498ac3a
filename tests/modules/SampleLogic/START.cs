using BF;
using Sample;
using VARavo;

namespace Orvane;

/// <summary>Derives from a type of the other module, and makes registrations that fail when they are made twice.</summary>
public sealed class START : Greeter
{
    private static int starts;

    public static void Init()
    {
        JsonMapper.HashSetReader<byte>();
        JsonExtension.Reg(_ => (byte)starts);
        Say($"start {++starts}");
    }

    public static void Release() => Say("release");
}
