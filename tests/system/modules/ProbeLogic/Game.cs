/*
 * Stands in the game's place once the start screen is done: it prints the boot count and a
 * description of the packs' items, then waits for a signal file and restarts the app. Init is a
 * coroutine, so each wait yields a frame at a time.
 */
using System.Collections;
using BF;

namespace Orvane;

/// <summary>Bears the name that the main scene object asks for.</summary>
public sealed class Game
{
    public IEnumerator Init(App app)
    {
        StartInit.Next();
        while (StartInit.instance is not null)
            yield return null;

        Console.WriteLine(Probe.Greeting(StartInit.load_count) + Probe.Describe(ReadPacks()));

        var signal = ResourcesPath.LocalBasePath + Probe.RestartFile;
        while (!File.Exists(signal))
            yield return null;
        // The file must go before the restart, or the next boot would find it and restart again.
        File.Delete(signal);
        app.BeginRestart();
    }

    public void OnDestroy() => Console.WriteLine("The probe is torn down.");

    private static Dictionary<string, byte[]> ReadPacks()
    {
        Dictionary<string, byte[]> items = [];
        ResourcesPack.EachAllFile(name =>
        {
            // A micro-client also knows the files that it has yet to fetch.
            if (ResourcesPack.FindBaseStream(name, out var length) is not { } file)
                return;

            using var reader = new BinaryReader(file);
            items[name] = reader.ReadBytes(length);
        });
        // Leaves the checksum item out of the description, which then covers only the other items.
        items.Remove(Archive.Crc32ItemName);
        return items;
    }
}
