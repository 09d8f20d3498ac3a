using Codec.Checksums;

public static class CRC_32
{
    /// <summary>A file's CRC-32, and the file open at its start. A failure is logged, and gives 0 and no stream.</summary>
    public static uint GetStreamAndCrc32(string file, out Stream? stream)
    {
        try
        {
            var checksum = new CRC32();
            checksum.Update(file, out stream);
            return checksum.uintValue;
        }
        catch (Exception error)
        {
            Log.Exception(error);
            stream = null;
            return 0;
        }
    }
}
