/*
 * Opens bundles from a file, a stream or bytes, at once or in the background. Each way supplies a
 * read function to TryRead, which turns a failure into a console error and null, and then From
 * builds the bundle. In the background only the reading leaves the main thread, because the
 * constructor adds to the shared, unlocked list of loaded bundles.
 */
namespace Vendrask.Engine;

// A stream is read from its position, must know its length, and stays the caller's: it is not touched after the load.
public sealed partial class Bundle
{
    private const string Unnamed = "(stream)";

    public static Bundle? Load(string file, long offset = 0) => Open(NameOf(file, offset), () => BundleReader.Read(file, offset));

    public static Bundle? Load(Stream stream) => Open(Unnamed, () => BundleReader.Read(stream));

    public static Bundle? Load(byte[] bytes) => Load(new MemoryStream(bytes));

    public static Loading<Bundle> LoadInBackground(string file, long offset = 0) =>
        OpenInBackground(NameOf(file, offset), () => BundleReader.Read(file, offset));

    /// <summary>
    /// The pool reads the stream after this call returns, so the caller must leave it open and
    /// alone until the loading is done.
    /// </summary>
    public static Loading<Bundle> LoadInBackground(Stream stream) => OpenInBackground(Unnamed, () => BundleReader.Read(stream));

    public static Loading<Bundle> LoadInBackground(byte[] bytes) => LoadInBackground(new MemoryStream(bytes));

    internal static Bundle? Open(string name, Func<List<BundleEntry>> read) => From(name, TryRead(name, read));

    private static Loading<Bundle> OpenInBackground(string name, Func<List<BundleEntry>> read)
    {
        var loading = new Loading<Bundle>();
        // TryRead catches every exception, as Run demands of its work, so a failed read still
        // finishes the loading, with null.
        BackgroundWork.Run(() => TryRead(name, read), entries => loading.Finish(From(name, entries)));
        return loading;
    }

    /// <summary>
    /// Null means a failed read; an empty list still makes a bundle.
    /// </summary>
    private static Bundle? From(string name, List<BundleEntry>? entries) => entries is null ? null : new Bundle(name, entries);

    private static string NameOf(string file, long offset) => offset == 0 ? file : $"{file}@{offset}";

    private static List<BundleEntry>? TryRead(string name, Func<List<BundleEntry>> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            // A caller's stream can fail in any way it likes.
            EngineConsole.Error($"The bundle {name} cannot be loaded. {error.Message}");
            return null;
        }
    }
}
