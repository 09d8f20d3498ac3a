using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace BF.SR;

/// <summary>The colour of a graphic, animated in whole 8-bit steps.</summary>
public sealed class UColorEA : TTTEASmooth<Graphic>
{
    public override void InitBySmooth(Graphic target, SmoothData start) => start.color = target.Color;

    public override void SetBySmooth(Graphic target, SmoothData? start, ElementStateData value, float progress) =>
        target.Color = start is null ? value.Read<Color32>() : ColorSteps.Between(start.color, value.Read<Color32>(), progress);
}
