using System.Text;

namespace Vendrask.Engine;

/// <summary>A file that the engine passes on as it is.</summary>
public sealed class FileAsset(byte[] bytes) : EngineObject
{
    public byte[] Bytes => bytes;

    /// <summary>The bytes as UTF-8 text, without a byte-order mark.</summary>
    public string Text => field ??= Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
