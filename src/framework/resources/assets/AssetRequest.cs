using Vendrask.Engine;
using Vendrask.Engine.Net;

namespace BF;

public static partial class AssetManager
{
    /// <inheritdoc cref="IAsset"/>
    public sealed partial class AssetRequest : IAsset
    {
        private static readonly Queue<AssetRequest> s_pools = [];

        private readonly EndCallbacks<IAsset> OnEnds = new();

        /// <summary>The paths of the atlases that this request holds a reference on.</summary>
        private string[] atlas = [];

        /// <summary>The bundle record that this request holds a reference on.</summary>
        private ABManager.Asset? ab_asset;

        /// <summary>Set when the request made its sprite from a picture, and so has to destroy both.</summary>
        private Texture? texture;

        /// <summary>Null once the request is cleared.</summary>
        private Type? srcType;

        /// <summary>Counts the clearings, so that a late step can tell that it no longer belongs to this request.</summary>
        private int generation;

        private AssetRequest()
        {
        }

        public bool isDone { get; private set; }

        public string assetPath { get; private set; } = "";

        public EngineObject? asset { get; private set; }

        public int RefCount { get; private set; }

        public Bundle? assetBundle => ab_asset?.assetBundle;

        public string abName => ab_asset?.abName ?? "";

        /// <summary>Whether the asset comes from a language bundle or needs one.</summary>
        public bool isLangRes =>
            AssetBundleLoad.IsLangAB(abName) || (ab_asset?.dependencies.Any(AssetBundleLoad.IsLangAB) ?? false);

        private string? LoggedPath => Urls.MaskPassword(assetPath);

        /// <summary>Makes a request with one reference. Its load has not begun.</summary>
        public static AssetRequest CreateRequest(string file, Type type, Action<IAsset>? onEnd)
        {
            var request = s_pools.TryDequeue(out var free) ? free : new AssetRequest();
            (request.assetPath, request.srcType, request.RefCount) = (file, type, 1);
            request.OnEnds.Add(onEnd);
            return request;
        }

        public void AddRef() => ChangeCount(1);

        public void SubRef() => ChangeCount(-1);

        public void SubRef(int count) => ChangeCount(-count);

        public void AddEnd(Action<IAsset>? onEnd)
        {
            if (!isDone)
                OnEnds.Add(onEnd);
            else if (onEnd is not null)
                TimerMgrObj.Required.AddUpdate(static (request, call) => request.CallIfCurrent(call), this, (onEnd, generation));
        }

        /// <summary>Gives back what the request holds, and returns it to the pool.</summary>
        internal void Unload()
        {
            ZeroCount--;
            foreach (var path in atlas)
            {
                if (GetRequest(path) is { } held)
                    held.SubRef();
                else
                    Log.Error("assetPath:{0} atlas:{1} not find!", assetPath, path);
            }

            ab_asset?.SubRef();
            Destroy();
            s_pools.Enqueue(this);
        }

        /// <summary>Clears the request. One that a restart clears is never reused: its users may yet give it back.</summary>
        internal void Destroy()
        {
            // Other assets go with their bundle.
            if (asset is SpriteAtlasAsset || texture is not null)
                asset?.DestroyNow();
            texture?.DestroyNow();

            (assetPath, srcType, asset, texture, ab_asset, atlas) = ("", null, null, null, null, []);
            (isDone, RefCount) = (false, 0);
            OnEnds.Clear();
            generation++;
        }

        private void ChangeCount(int change)
        {
            if (srcType is null || change == 0)
                return;

            if (RefCount == 0 && change > 0)
                ZeroCount--;
            RefCount += change;
            if (RefCount == 0 && change < 0)
                ZeroCount++;
        }

        private void CallIfCurrent((Action<IAsset> OnEnd, int Generation) call)
        {
            if (call.Generation == generation)
                call.OnEnd(this);
        }
    }
}
