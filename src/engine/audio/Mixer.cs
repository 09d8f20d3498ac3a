/*
 * Keeps the voices that are sounding in one list. Start adds a voice, Update advances the listed
 * ones and drops those that are over, and Stop and Reset cut voices off early. Removal goes
 * through CloseWhere, which closes a voice before forgetting it. The list has no lock, so calls
 * must not overlap.
 */
namespace Vendrask.Engine;

/// <summary>Every voice that is sounding.</summary>
internal static class Mixer
{
    private static readonly List<Voice> Voices = [];

    public static void Start(Voice voice)
    {
        // A voice with nothing to play, such as one of an empty clip, ends here and is not listed.
        if (voice.Update())
            Voices.Add(voice);
    }

    public static bool IsPlaying(AudioSource source)
    {
        foreach (var voice in Voices)
        {
            if (voice.Source == source && voice.IsPlaying)
                return true;
        }

        return false;
    }

    /// <summary>Cuts off a source's voices. One that the clock has already ended may finish its last samples.</summary>
    public static void Stop(AudioSource source, bool includeOneShots) =>
        CloseWhere((source, includeOneShots), static (voice, stop) =>
            voice.Source == stop.source && voice.IsPlaying && (stop.includeOneShots || !voice.IsOneShot));

    public static void Update() => CloseWhere(0, static (voice, _) => !voice.Update());

    public static void Reset() => CloseWhere(0, static (_, _) => true);

    private static void CloseWhere<TState>(TState state, Func<Voice, TState, bool> isOver)
    {
        // Runs backwards, so that RemoveAt shifts only voices already checked.
        for (var i = Voices.Count - 1; i >= 0; i--)
        {
            if (isOver(Voices[i], state))
            {
                Voices[i].Close();
                Voices.RemoveAt(i);
            }
        }
    }
}
