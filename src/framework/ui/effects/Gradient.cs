/*
 * Colours a mesh by height in two passes: the first finds the vertical extent, the second
 * overwrites each vertex colour, alpha included, in the builder's own list.
 */
using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF;

/// <summary>Replaces the colours of a graphic with a blend from its lowest vertex to its highest.</summary>
public class Gradient : MeshEffect
{
    public Color32 gradientTop = new(255, 255, 255, 255);
    public Color32 gradientBottom = new(0, 0, 0, 255);

    public Graphic? target => Graphic;

    public override void Reshape(MeshBuilder mesh)
    {
        var positions = mesh.GetPositions();
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var position in positions)
            (lowest, highest) = (Math.Min(lowest, position.y), Math.Max(highest, position.y));

        var colors = mesh.GetColors();
        for (var i = 0; i < positions.Count; i++)
        {
            // For heights from -10 to 30, a vertex at 10 gets 0.5, which with the default colours
            // gives grey 127. A flat mesh would divide by zero, so it takes gradientBottom
            // throughout.
            var height = highest > lowest ? (positions[i].y - lowest) / (highest - lowest) : 0;
            colors[i] = ColorSteps.Between(gradientBottom, gradientTop, height);
        }
    }
}
