using System.Collections;

/// <summary>Bursts a toy: it spins, swells, shrinks to nothing and is switched off.</summary>
public sealed class ToyBurstAnimation : Script
{
    /// <summary>The share of the burst in which the toy grows.</summary>
    private const float Swelling = 0.3f;

    public float duration = 0.8f;
    public float maxScale = 1.8f;

    /// <summary>In degrees a second.</summary>
    public float spinSpeed = 720;

    public AudioClip? burstSound;
    public float soundVolume = 0.7f;

    private Vector3 originalScale;
    private bool isBursting;

    /// <summary>Ignored while the toy is bursting.</summary>
    public void PlayBurst()
    {
        if (!isBursting)
            StartRoutine(Burst());
    }

    protected override void Start() => originalScale = Transform.LocalScale;

    private IEnumerator Burst()
    {
        isBursting = true;
        GetComponent<ToySlowRotation>()?.Enabled = false;
        if (burstSound.Exists())
            AudioSource.PlayDetached(burstSound, soundVolume);

        for (var elapsed = 0f; elapsed < duration; elapsed += Time.DeltaTime)
        {
            Transform.LocalScale = originalScale * ScaleAt(elapsed / duration);
            Spin.Step(Transform, spinSpeed);
            yield return null;
        }

        Transform.LocalScale = Vector3.Zero;
        SceneObject.SetActive(false);
        isBursting = false;
    }

    private float ScaleAt(float progress)
    {
        return progress < Swelling
            ? Maths.Lerp(1, maxScale, EaseIn(progress / Swelling))
            : Maths.Lerp(maxScale, 0, EaseIn((progress - Swelling) / (1 - Swelling)));

        static float EaseIn(float t) => MathF.Min(t * t, 1);
    }
}
