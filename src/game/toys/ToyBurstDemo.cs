/// <summary>Bursts a few random toys at a fixed interval.</summary>
public sealed class ToyBurstDemo : Script
{
    /// <summary>
    /// Seconds between two bursts; the timer restarts at zero, so what a frame ran over isn't
    /// carried into the next interval.
    /// </summary>
    public float triggerInterval = 1.5f;
    public int burstCount = 3;

    private readonly List<ToyBurstAnimation> candidates = [];
    private float timer;

    /// <summary>Bursts up to <see cref="burstCount"/> different children of the object named "Toys".</summary>
    public void TriggerRandomBursts()
    {
        if (SceneObject.Find("Toys") is not { } toys)
            return;

        // The list outlives the call, so the toys of the last burst must go before new ones are
        // gathered.
        candidates.Clear();
        foreach (var toy in toys.Transform.Children)
        {
            // A finished burst switches its toy off, so that toy isn't gathered. One still
            // bursting is, but its PlayBurst does nothing.
            if (toy.SceneObject.IsActiveSelf && toy.GetComponent<ToyBurstAnimation>() is { } burst)
                candidates.Add(burst);
        }

        // The count is taken before the list shrinks: two candidates and a burstCount of 3 give
        // two picks, and the removal keeps them different.
        for (var left = Math.Min(burstCount, candidates.Count); left > 0; left--)
        {
            var picked = RandomSource.Range(0, candidates.Count);
            candidates[picked].PlayBurst();
            candidates.RemoveAt(picked);
        }
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer < triggerInterval)
            return;

        timer = 0;
        TriggerRandomBursts();
    }
}
