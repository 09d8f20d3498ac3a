/*
 * Runs before the built-in update and lets the server's custom values decide whether shown texts
 * are printed and whether that update follows.
 */
using BF;
using hot;
using Vendrask.Engine;

namespace Orvane;

public static class START
{
    public static void Init()
    {
        Console.WriteLine("The update module runs.");
        if (ABServerInfo.current.customValues.ContainsKey("watchTexts"))
        {
            var watch = new SceneObject("Shown texts");
            watch.KeepAcrossScenes();
            watch.AddComponent<ShownTexts>();
        }

        // The flag is static, so it is set both ways here and keeps no earlier value.
        HotUpdate.isContinue = !ABServerInfo.current.customValues.ContainsKey("moduleUpdates");

        // Without the built-in update, nothing else opens the packs.
        if (!HotUpdate.isContinue)
            ResourcesPack.InitUnite();
    }
}
