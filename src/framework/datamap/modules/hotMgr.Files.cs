using Encrypt;
using Vendrask.Framework;

namespace zeph;

// A module file is a flag byte, the image, and one last byte that means nothing.
public static partial class hotMgr
{
    private const int PlainFlag = 0;
    private const int SubstitutedFlag = 2;

    /// <summary>The image in a module file, which is closed; null when there is no file or, with a log, it is unusable.</summary>
    public static byte[]? GetDllBytes(Stream? file)
    {
        if (file is null)
            return null;

        try
        {
            using (file)
                return ReadImage(file);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    /// <summary>The rest of a stream, in memory; null when there is no stream or, with a log, it cannot be read.</summary>
    public static MemoryStream? CopyStream(Stream? stream)
    {
        try
        {
            return stream is null ? null : new MemoryStream(stream.ReadRest());
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            return null;
        }
    }

    private static byte[]? ReadImage(Stream file)
    {
        var flag = file.ReadByte();
        if (flag is not (PlainFlag or SubstitutedFlag))
        {
            Log.Error("GetDllBytes flag:{0} 错误的格式!", flag);
            return null;
        }

        var image = file.ReadRest(except: 1);
        if (flag == SubstitutedFlag)
            BytesSwitch.Decrypt(image);
        return image;
    }
}
