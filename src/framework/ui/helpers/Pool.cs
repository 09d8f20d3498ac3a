using Vendrask.Engine;
using Vendrask.Engine.UI;

namespace Const;

/// <summary>Shared lists, which each user fills and empties again within one call.</summary>
public static class Pool
{
    public static List<Canvas> CanvasList { get; } = [];

    public static List<Camera> CameraList { get; } = [];
}
