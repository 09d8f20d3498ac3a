namespace Vendrask.Engine;

/// <summary>What a camera does to its viewport before it draws.</summary>
public enum CameraClear
{
    /// <summary>Paints the scene's sky, or the background colour when there is none.</summary>
    Sky,

    Color,

    /// <summary>Keeps the picture so far, and draws in front of all of it.</summary>
    Depth,

    Nothing,
}
