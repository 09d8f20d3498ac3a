namespace Vendrask.ContentBuild;

/// <summary>"version.json", the desktop launcher's settings. The build refuses what the launcher would fail to read.</summary>
internal static class LauncherSettings
{
    public const string FileName = "version.json";

    /// <summary>
    /// Reads the file with the launcher's own reader, which takes what it takes: single quotes, comments, a name given
    /// twice. An address given as null reads, but leaves the launcher without one.
    /// </summary>
    /// <exception cref="ContentException">The launcher could not read the file, or would have no address.</exception>
    public static void Check(string file, byte[] json)
    {
        var text = new PlaceKeepingReader(BF.ABServerInfo.ReadText(json));
        BF.CheckUpdateByPC.Config? settings;
        try
        {
            settings = VARavo.JsonMapper.ToObject<BF.CheckUpdateByPC.Config>(text);
        }
        catch (VARavo.JsonException error)
        {
            throw new ContentException(file, $"The launcher can't read it: {error.Message}", text.Line, text.Column);
        }

        if (settings is { url: null } or { suffix: null })
        {
            var member = settings.url is null ? "url" : "suffix";
            throw new ContentException(file, $"Expected an address in quotes as \"{member}\", not null.");
        }
    }

    /// <summary>Reads a text, knowing the line and column of the last character that it gave.</summary>
    private sealed class PlaceKeepingReader(string text) : TextReader
    {
        private int next;

        public int Line { get; private set; } = 1;

        public int Column { get; private set; }

        public override int Peek() => next < text.Length ? text[next] : -1;

        public override int Read()
        {
            if (next == text.Length)
                return -1;
            if (next > 0 && text[next - 1] == '\n')
                (Line, Column) = (Line + 1, 0);
            Column++;
            return text[next++];
        }
    }
}
