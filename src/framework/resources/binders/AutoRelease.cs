using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>Binds assets to components: a holder beside the component keeps its asset loaded until it is replaced.</summary>
/// <typeparam name="T">The component that shows or plays the asset.</typeparam>
/// <typeparam name="R">The asset.</typeparam>
public class AutoRelease<T, R> : ComponentDisposable where T : Component where R : EngineObject
{
    /// <summary>Called for a target whose asset isn't there yet.</summary>
    public static Action<T>? OnBeginLoad;

    /// <summary>
    /// Delivers an asset for a target: at once when it is loaded, null when it fails, and never when a later call overtakes
    /// this one. An empty path releases the target's assets.
    /// </summary>
    /// <typeparam name="RT">The holder to put beside the target.</typeparam>
    public static void Set<RT>(T? target, string? assetPath, Action<T, R?>? onEnd, AssetLoader? beginLoad = null)
        where RT : ComponentDisposable
    {
        if (!target.Exists())
        {
            Log.Error("component == null ap:" + assetPath);
        }
        else if (string.IsNullOrEmpty(assetPath))
        {
            target.GetComponent<RT>()?.ReleaseAll();
            onEnd?.Invoke(target, null);
        }
        else
        {
            Bind(target.GetOrAddComponent<RT>(), target, assetPath, onEnd, beginLoad ?? AssetManager.Load<R>);
        }
    }

    /// <summary>Delivers an asset to a callback that answers with the target that took it, or with none.</summary>
    /// <typeparam name="RT">The holder to put beside the target.</typeparam>
    public static void Set<RT>(string? assetPath, Func<R?, T?>? onEnd, AssetLoader? beginLoad = null)
        where RT : ComponentDisposable
    {
        if (onEnd is null)
            return;

        if (string.IsNullOrEmpty(assetPath))
            onEnd(null)?.GetComponent<RT>()?.ReleaseAll();
        else if (TakeLoaded(assetPath) is { } loaded)
            Offer(loaded);
        else
            (beginLoad ?? AssetManager.Load<R>)(assetPath, Offer);

        void Offer(IAsset request)
        {
            T? taker = null;
            try
            {
                taker = onEnd((R?)request.asset);
            }
            finally
            {
                HandOver<RT>(request, taker);
            }
        }
    }

    /// <summary>Binds, and waits until the asset is delivered or can no longer be.</summary>
    protected static IEnumerator WaitFor<RT>(T target, Action<Action<T, R?>> bind, Action<T, R?> onEnd)
        where RT : ComponentDisposable
    {
        var delivered = false;
        bind((receiver, asset) =>
        {
            delivered = true;
            if (receiver.Exists())
                onEnd(receiver, asset);
        });

        var holder = target.Exists() ? target.GetComponent<RT>() : null;
        var turn = holder?.Turn;
        while (!delivered && target.Exists() && holder.Exists() && holder.Turn == turn)
            yield return 0;
    }

    private static void Bind(ComponentDisposable holder, T target, string assetPath, Action<T, R?>? onEnd, AssetLoader beginLoad)
    {
        holder.RetireCurrent();
        if (TakeLoaded(assetPath) is { } loaded)
        {
            holder.request = loaded;
            Deliver(loaded);
            return;
        }

        OnBeginLoad?.Invoke(target);
        var turn = holder.Turn;
        holder.request = beginLoad(assetPath, request =>
        {
            if (holder.Exists() && holder.Turn == turn)
                Deliver(request);
        });

        void Deliver(IAsset request)
        {
            holder.ReleaseLast();
            onEnd?.Invoke(target, (R?)request.asset);
        }
    }

    private static IAsset? TakeLoaded(string assetPath)
    {
        if (AssetManager.GetRequest(assetPath) is not { isDone: true } request)
            return null;

        request.AddRef();
        return request;
    }

    private static void HandOver<RT>(IAsset request, T? taker) where RT : ComponentDisposable
    {
        if (!taker.Exists())
        {
            request.SubRef();
            return;
        }

        var holder = taker.GetOrAddComponent<RT>();
        holder.ReleaseAll();
        holder.request = request;
    }
}
