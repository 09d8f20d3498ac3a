using Vendrask.Engine.UI;

namespace BF;

/// <summary>An outline of eight copies, which stays round at the corners of glyphs.</summary>
public class BetterOutline : Shadow
{
    public override void Reshape(MeshBuilder mesh) => Effect.Outline(mesh, 0, Color, Distance, UseGraphicAlpha);
}
