namespace Vendrask.Engine;

/// <summary>What a content file holds. Its extension decides: see <see cref="AssetKinds.Of"/>.</summary>
public enum AssetKind
{
    None,
    Scene,
    Template,
    Material,
    Data,
    AnimatorController,
    BitmapFont,
    Picture,
    Sound,
    Font,
    Shader,
    Text,
}
