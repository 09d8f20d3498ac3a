/*
 * Opens the micro-client's store as coroutines. The static InitMicroend runs the replacement if
 * one is set, or else a loop that installs a new front, gathers the archives and runs the instance
 * InitMicroend until it reports success. That method sets the reader and config only once the
 * store is ready, so after a failure the front has neither.
 */
using System.Collections;
using Vendrask.Engine.Net;

namespace BF;

public partial class ResourcesPack
{
    /// <summary>Replaces the static <see cref="InitMicroend()"/>.</summary>
    public static Func<IEnumerator>? s_InitMicroend;

    /// <summary>Opens the micro-client's store. Each failure shows the error box, whose button tries again.</summary>
    public static IEnumerator InitMicroend() => s_InitMicroend?.Invoke() ?? OpenStoreUntilItWorks();

    /// <summary>Makes a micro-client store this front's reader, and reports whether that worked.</summary>
    public IEnumerator InitMicroend(List<Archive> archives, string localRoot, string serverRoot, Action<bool>? onEnd)
    {
        Clear();
        var store = new MicroendPack();
        var isReady = false;
        yield return store.Init(ABServerInfo.current.isDownAll, archives, localRoot, serverRoot, result => isReady = result);

        if (isReady)
            (packRead, config) = (store, AnnouncedResourceConfig() ?? LoadResourceConfig(store));
        onEnd?.Invoke(isReady);
    }

    private static IEnumerator OpenStoreUntilItWorks()
    {
        var info = ABServerInfo.current;
        var serverRoot = string.IsNullOrEmpty(info.microend_url) ? UpdateConfig.microend_url : info.microend_url;
        StringKeyValue.GetBoolValue(info.customValues, "useHashCode", ref MicroendPack.sIsUseHashCode);
        Log.Debug("InitMicroend:" + Urls.MaskPassword(serverRoot));

        Release();
        // Lookups made while the store opens meet a front without a reader and fall back to the
        // empty one.
        var front = Instance = new ResourcesPack();
        while (true)
        {
            // Starts as false in each round: an exception goes to the log before onEnd can run, so
            // the flag stays false and the error box appears.
            var isReady = false;
            var archives = GetMicroendUniteZips();
            yield return front.InitMicroend(archives, ResourcesPath.MicroendPath, serverRoot, result => isReady = result)
                .Guarded(Log.Exception);
            if (isReady)
                yield break;

            yield return StartInit.Ask(info.errorTitle, info.errorContent, info.errorBtn);
        }
    }

    private static ResourceConfig? AnnouncedResourceConfig()
    {
        // Null makes the caller read the version from the store instead.
        if (!ABServerInfo.current.customValues.TryGetValue(ResourceConfig.filename, out var text))
            return null;

        var announced = new ResourceConfig();
        announced.Load(text);
        Log.Warning("使用ABServerInfo当前的资源版本号:" + text + "!");
        return announced;
    }
}
