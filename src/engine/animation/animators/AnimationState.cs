namespace Vendrask.Engine.Animation;

/// <summary>A named set of tracks that play together.</summary>
[Serializable]
public sealed class AnimationState
{
    public string Name = "";
    public bool Loops;
    public AnimationTrack[] Tracks = [];

    /// <summary>The length of the longest track, in seconds.</summary>
    public float Duration => Tracks.Length == 0 ? 0 : Tracks.Max(track => track.Curve.EndTime);
}
