/*
 * Load takes a record from the pool or makes one, and asks AssetBundleLoad for each dependency.
 * When the last of them has ended, the record asks for its own bundle, whose end sets isDone and
 * runs the waiting callbacks. The reference count alone frees nothing: ABManager decides when to
 * release a record.
 */
using Vendrask.Engine;

namespace BF;

public static partial class ABManager
{
    /// <summary>A bundle together with the bundles that it depends on, which are loaded first.</summary>
    public sealed class Asset
    {
        private static readonly Queue<Asset> Pools = [];

        private readonly EndCallbacks<Asset> OnEnds = new();
        private bool isReleased;
        /// <summary>
        /// Set once the own bundle has been requested, so that Release gives back only what was
        /// taken.
        /// </summary>
        private bool asksForOwnBundle;

        private Asset()
        {
        }

        /// <summary>The load has ended, with or without a bundle.</summary>
        public bool isDone { get; private set; }

        public Bundle? assetBundle { get; private set; }

        public string abName { get; private set; } = "";

        public string[] dependencies { get; private set; } = [];

        public int RefCount { get; private set; }

        /// <summary>The dependencies that have not ended yet.</summary>
        public int load_total_res { get; private set; }

        public void AddRef()
        {
            RefCount++;
            Log.Debug("url:{0} add!", abName);
        }

        /// <summary>Drops a reference. The record stays until the next purge.</summary>
        public void SubRef()
        {
            RefCount--;
            Log.Debug("url:{0} sub!", abName);
        }

        public void AddCall(Action<Asset>? onEnd) => OnEnds.Add(onEnd);

        /// <summary>Starts a record, which never ends within this call.</summary>
        internal static Asset Load(string ab)
        {
            var record = Pools.TryDequeue(out var free) ? free : new Asset();
            (record.abName, record.dependencies, record.isReleased) = (ab, GetDependencies(ab), false);

            foreach (var dependency in record.dependencies)
            {
                // Null means that the dependency is still loading and will call back. With three
                // dependencies, one of them loaded, the count becomes 2, and the second callback
                // starts the own bundle.
                if (AssetBundleLoad.GetOrLoad(dependency, record.OnDependLoadEnd, ab) is null)
                    record.load_total_res++;
            }

            // Put off through the timer, so that GetOrLoad can store the record and add its
            // callback first.
            if (record.load_total_res == 0)
                TimerMgrObj.Required.AddUpdate(record.LoadAssetBundle);
            return record;
        }

        /// <summary>
        /// Only for a record that has ended, as a callback still pending would reach its next user.
        /// </summary>
        internal static void Free(Asset record) => Pools.Enqueue(record);

        internal void Release()
        {
            if (asksForOwnBundle)
                AssetBundleLoad.Release(abName, abName);
            foreach (var dependency in dependencies)
                AssetBundleLoad.Release(dependency, abName);

            (abName, dependencies, assetBundle, RefCount, load_total_res) = ("", [], null, 0, 0);
            (isReleased, isDone, asksForOwnBundle) = (true, false, false);
            OnEnds.Clear();
        }

        /// <summary>
        /// A failed dependency counts down too. After a release the count is 0, so a late call
        /// makes it -1 and starts nothing.
        /// </summary>
        private void OnDependLoadEnd(Bundle? bundle)
        {
            if (--load_total_res == 0)
                LoadAssetBundle();
        }

        private void LoadAssetBundle()
        {
            if (isReleased)
                return;

            asksForOwnBundle = true;
            if (AssetBundleLoad.GetOrLoad(abName, OnLoadAssetBundleEnd, abName) is { } bundle)
                OnLoadAssetBundleEnd(bundle);
        }

        private void OnLoadAssetBundleEnd(Bundle? bundle)
        {
            if (isReleased)
                return;

            assetBundle = bundle;
            Log.Debug("Assets:{0} load end!", abName);
            // Set before the callbacks run, so that one asking for this bundle again gets the
            // record at once.
            isDone = true;
            OnEnds.Run(this);
        }
    }
}
