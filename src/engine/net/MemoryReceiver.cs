using System.Buffers;

namespace Vendrask.Engine.Net;

/// <summary>Collects a body in memory, growing with what arrives and not with what the server announces.</summary>
internal sealed class MemoryReceiver : BodyReceiver
{
    private readonly ArrayBufferWriter<byte> body = new();

    public override byte[] Bytes => body.WrittenSpan.ToArray();

    public override bool ReceiveData(ReadOnlySpan<byte> chunk)
    {
        body.Write(chunk);
        return true;
    }
}
