namespace Vendrask.ContentBuild;

/// <summary>A logic module or an update module as the client reads it: a flag byte, the image and one byte of padding.</summary>
public static class ModuleFile
{
    private const byte Plain = 0;
    private const byte Scrambled = 2;

    public static byte[] Wrap(ReadOnlySpan<byte> image, bool scramble)
    {
        var payload = image.ToArray();
        if (scramble)
            Encrypt.BytesSwitch.Encrypt(payload);
        return [scramble ? Scrambled : Plain, .. payload, 0];
    }
}
