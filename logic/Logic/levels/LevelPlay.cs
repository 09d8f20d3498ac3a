using System.Collections;
using BF;
using Vendrask;
using Vendrask.Engine;

namespace Orvane;

/// <summary>Runs the level scene: shows the figure of the manager's current level, and goes on once that is solved.</summary>
public sealed class LevelPlay : Script
{
    public LevelManager levels = null!;
    public Camera view = null!;

    /// <summary>The parent of the figure.</summary>
    public Transform easel = null!;

    private int shownLevel;
    private Figure? figure;

    public LevelInfo Level => LevelInfo.Of(levels.currentLevel);

    /// <summary>Null while the figure loads.</summary>
    public int? DotsLeft => figure?.DotsLeft;

    public void Begin(int level)
    {
        levels.LoadLevel(level);
        Enabled = true;
        ShowCurrentLevel();
    }

    /// <summary>Lights the dots along a stretch between two screen points.</summary>
    public void Stroke(Vector2 from, Vector2 to)
    {
        if (!figure.Exists() || !figure.LightAlong(OnEasel(from), OnEasel(to)))
            return;

        GameEvent.Fire(GameEvent.LevelProgressed);
        if (figure.DotsLeft == 0)
            StartRoutine(Celebrate(figure.level));
    }

    // The manager also changes its level by itself, on the arrow key.
    protected override void LateUpdate()
    {
        if (levels.currentLevel != shownLevel)
            ShowCurrentLevel();
    }

    private void ShowCurrentLevel()
    {
        StopAllRoutines();
        (shownLevel, figure) = (levels.currentLevel, null);
        GameEvent.Fire(GameEvent.LevelProgressed);
        DynamicCreate.Create(easel, Level.AssetName, made =>
        {
            figure = made.GetComponent<Figure>();
            GameEvent.Fire(GameEvent.LevelProgressed);
        });
    }

    private IEnumerator Celebrate(LevelController solved)
    {
        Sounds.Fanfare();
        solved.PlayCelebration();
        while (solved.isPlaying)
            yield return null;

        yield return new Delay(0.9f);
        levels.NextLevel();
    }

    private Vector3 OnEasel(Vector2 screenPoint)
    {
        var ray = view.ScreenPointToRay(screenPoint);
        ray.HitsPlane(easel.Position, easel.Forward, out var distance);
        return ray.At(distance);
    }
}
