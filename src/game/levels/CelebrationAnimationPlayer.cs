using System.Collections;

namespace Vendrask;

/// <summary>Starts a level's celebration on a key press, or by itself a second after the scene starts.</summary>
public sealed class CelebrationAnimationPlayer : Script
{
    public LevelController? levelController;
    public bool autoPlayOnStart;
    public Key triggerKey = Key.Space;

    protected override void Start()
    {
        if (autoPlayOnStart && levelController.Exists())
            StartRoutine(PlayAfterASecond());
    }

    protected override void Update()
    {
        if (Input.WasPressed(triggerKey))
            Play();
    }

    private IEnumerator PlayAfterASecond()
    {
        yield return new Delay(1);
        Play();
    }

    private void Play()
    {
        if (levelController.Exists())
            levelController.PlayCelebration();
    }
}
