using Vendrask.Engine;

namespace BF;

public static partial class AssetManager
{
    public sealed partial class AssetRequest
    {
        /// <summary>Loads the atlases that the asset needs, then its bundle, then the asset itself.</summary>
        public void BeginLoad()
        {
            LoadingCount++;
            CheckDelete();

            atlas = SpriteAtlasInfo.GetByAssetPath(assetPath);
            if (atlas is [var home] && IsSprite(assetPath))
                Load<SpriteAtlasAsset>(home, Step<IAsset>(TakeFromAtlas));
            else if (atlas.Length == 0)
                LoadAssetBundle();
            else
                LoadAtlasesFirst();
        }

        /// <summary>Makes a sprite of a picture in the local cache, downloading it first unless a sound one is there.</summary>
        public void BeginLoadByHttp()
        {
            LoadingCount++;
            var cached = $"{ResourcesPath.LocalBasePath}HttpIcon/{(uint)KVString.GetHashCode(assetPath)}";
            if (FileSys.Exists(cached) && TryLoadCached(cached))
            {
                NextFrame(OnEndCall);
                return;
            }

            var download = HttpFactory.Down(assetPath, cached, timeout: 0, openCrc32: false);
            When(() => download.isDone, () =>
            {
                if (download.error is null)
                    TryLoadCached(cached);
                else
                    DropPartialPicture(cached, download.error);
                OnEndCall();
            });
        }

        /// <summary>Makes the sprite at once. Nobody is called back.</summary>
        public void BeginLoadByBytes(byte[] bytes)
        {
            asset = LoadByFile(bytes);
            isDone = true;
        }

        public Sprite? LoadByFile(string path) => LoadByFile(FileSys.ReadAllBytes(path));

        /// <summary>Makes a sprite of a PNG or JPEG picture; null when it is neither.</summary>
        public Sprite? LoadByFile(byte[] bytes) => (texture = Texture.Decode(bytes)) is null ? null : new Sprite(texture);

        private void TakeFromAtlas(IAsset loaded)
        {
            if (loaded.asset is SpriteAtlasAsset { spriteAtlas: { } sprites })
                asset = sprites.GetSprite(Path.GetFileNameWithoutExtension(assetPath));
            else
                Log.Error("sa:{0} is null!", loaded.assetPath);
            OnEndCall();
        }

        private void LoadAtlasesFirst()
        {
            var pending = atlas.Length;
            var countDown = Step<IAsset>(_ =>
            {
                if (--pending == 0)
                    LoadAssetBundle();
            });
            foreach (var path in atlas)
                Load<SpriteAtlasAsset>(path, countDown);
        }

        private void LoadAssetBundle()
        {
            if (ABManager.GetABNameByAssetPath(assetPath) is not { } bundle)
                NextFrame(OnEndCall);
            else if (ABManager.GetOrLoad(bundle, Step<ABManager.Asset>(OnLoadAssetEnd)) is { } loaded)
                NextFrame(() => OnLoadAssetEnd(loaded));
        }

        private void OnLoadAssetEnd(ABManager.Asset record)
        {
            ab_asset = record;
            if (!record.assetBundle.Exists() || srcType is null)
            {
                Log.Error("OnLoadAssetEnd:{0} is null!", assetPath);
                OnEndCall();
                return;
            }

            var load = record.assetBundle.LoadAssetInBackground(assetPath, srcType);
            if (load.IsDone)
                CheckLoadEnd();
            else
                When(() => load.IsDone, CheckLoadEnd);

            void CheckLoadEnd()
            {
                asset = load.Value;
                OnEndCall();
            }
        }

        private void OnEndCall()
        {
            if (asset is null)
                Log.Error("url:{0} asset is null!", LoggedPath);
            LoadingCount--;
            if (asset is SpriteAtlasAsset atlasAsset)
                Register(atlasAsset.spriteAtlas);

            isDone = true;
            OnEnds.Run(this, LoggedPath);
        }

        private void Register(SpriteAtlas? sprites)
        {
            if (sprites is null)
            {
                Log.Error(assetPath + " spriteAtlas is null!");
                return;
            }

            sprites.Register();
            Log.Warning("SpriteAtlas.Register " + assetPath);
        }

        /// <summary>A file that gives no sprite is deleted, or a download would go on from its end.</summary>
        private bool TryLoadCached(string file)
        {
            try
            {
                asset = LoadByFile(file) ?? throw new InvalidDataException($"{LoggedPath} is no picture.");
            }
            catch (Exception error)
            {
                Log.Exception(error);
                EngineConsole.Guard(() => FileSys.Delete(file));
            }

            return asset is not null;
        }

        /// <summary>Half a picture may decode well enough to be taken for the whole in the next run.</summary>
        private void DropPartialPicture(string file, string error)
        {
            Log.Error("assetPath:{0} error:{1}", LoggedPath, error);
            EngineConsole.Guard(() => FileSys.Delete(file));
        }

        private void NextFrame(Action step) => When(static () => true, step);

        /// <summary>Polls each frame until a step is due. Like <see cref="Step"/>, it ends when the request is cleared.</summary>
        private void When(Func<bool> isDue, Action step)
        {
            var born = generation;
            TimerMgrObj.Required.AddUpdate(() =>
            {
                if (!isDue())
                    return true;
                if (born == generation)
                    step();
                return false;
            });
        }

        /// <summary>A callback that does nothing once this request has been cleared.</summary>
        private Action<T> Step<T>(Action<T> step)
        {
            var born = generation;
            return result =>
            {
                if (born == generation)
                    step(result);
            };
        }
    }
}
