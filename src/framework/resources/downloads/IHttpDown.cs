namespace BF;

/// <summary>A download to memory or to a file. Poll <see cref="isDone"/> once a frame, then read the rest.</summary>
public interface IHttpDown
{
    /// <summary>True once the download has ended, with or without an error.</summary>
    bool isDone { get; }

    /// <summary>Null on success.</summary>
    string? error { get; }

    /// <summary>The body of a successful download to memory; otherwise null.</summary>
    byte[]? bytes { get; }

    string url { get; }

    /// <summary>The bytes received so far, including those that a resumed file already had.</summary>
    int bytesDownloaded { get; }

    /// <summary>The CRC-32 of those bytes; 0 unless it was asked for.</summary>
    uint crc32 { get; }

    /// <summary>The body's length once done. Until then it follows a file's length, and is 0 for a download to memory.</summary>
    int size { get; }

    /// <summary>Bytes received in about the last second; 0 for a download to memory.</summary>
    int speed { get; }

    /// <summary>Closes the file and gives up the request.</summary>
    void OnDispose();
}
