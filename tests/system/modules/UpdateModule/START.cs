using BF;
using hot;

namespace Orvane;

public static class START
{
    public static void Init()
    {
        Console.WriteLine("The update module runs.");
        HotUpdate.isContinue = !ABServerInfo.current.customValues.ContainsKey("moduleUpdates");

        // Without the built-in update, nothing else opens the packs.
        if (!HotUpdate.isContinue)
            ResourcesPack.InitUnite();
    }
}
