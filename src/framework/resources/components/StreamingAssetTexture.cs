using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Shows a picture that lies in the package itself, and so can be read at once and before any pack is open.</summary>
public class StreamingAssetTexture : Graphic
{
    /// <summary>The native size while <see cref="isCustomSize"/> is on.</summary>
    public short width, height;

    [Stored]
    private string? assetPath;

    private IAsset? texture_asset;

    /// <summary>The graphic takes the picture's size when it loads.</summary>
    [Stored]
    public bool isNativeSize { get; set; }

    /// <summary>What stands between the path's last '_' and its extension is replaced by the language's index.</summary>
    [Stored]
    public bool isLanguage { get; set; }

    [Stored]
    public bool isCustomSize { get; set; }

    [Stored]
    public Rect uvRect { get; set => ChangeMesh(ref field, value); } = new(0, 0, 1, 1);

    public string? AssetPath
    {
        get => assetPath;
        set
        {
            if (value == assetPath)
                return;

            DropTexture();
            assetPath = value;
            RefreshCacheTexture();
            MarkAllDirty();
        }
    }

    /// <summary>White while there is no picture.</summary>
    public Texture mainTexture => Picture ?? Texture.White;

    public override Texture MainTexture => mainTexture;

    private Texture? Picture => (texture_asset?.asset as Sprite)?.Texture;

    public override void SetNativeSize()
    {
        if (isCustomSize)
            Resize(width, height);
        else if (Picture is { } picture)
            Resize(picture.Width, picture.Height);

        void Resize(int w, int h) => ResizeAtAnchor(new(Maths.RoundToInt(uvRect.width * w), Maths.RoundToInt(uvRect.height * h)));
    }

    protected override void Start()
    {
        base.Start();
        RefreshCacheTexture();
    }

    protected override void OnDestroy()
    {
        DropTexture();
        base.OnDestroy();
    }

    protected override void BuildMesh(MeshBuilder mesh)
    {
        if (Picture is not null)
            mesh.AddQuad(PixelSnappedRect, uvRect, Color);
    }

    private void RefreshCacheTexture()
    {
        if (texture_asset is not null || assetPath is not [_, ..] path)
            return;

        var (mark, dot) = (path.LastIndexOf('_'), path.LastIndexOf('.'));
        if (!isLanguage || mark < 0 || mark > dot)
        {
            LoadBySA(path);
            return;
        }

        var index = Math.Max(0, LangFactory.GetIndex(SystemLanguageConfig.lang));
        if (!LoadBySA(Variant(index)))
            LoadBySA(index == 0 ? path : Variant(0));

        string Variant(int language) => $"{path[..(mark + 1)]}{language}{path[dot..]}";
    }

    private bool LoadBySA(string path)
    {
        texture_asset = AssetManager.LoadSyncByStreamingAsset(path);
        if (texture_asset is null)
            return false;

        if (isNativeSize)
            SetNativeSize();
        MarkAllDirty();
        return true;
    }

    private void DropTexture()
    {
        texture_asset?.SubRef();
        texture_asset = null;
    }
}
