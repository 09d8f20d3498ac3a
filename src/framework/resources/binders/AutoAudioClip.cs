using System.Collections;
using Vendrask.Engine;

namespace BF;

/// <summary>Binds clips to audio sources by short name. A callback for an unknown name gets null in the next frame.</summary>
public sealed class AutoAudioClip : AutoRelease<AudioSource, AudioClip>
{
    /// <summary>Turns a short name, ".mp3" unless it says otherwise, into its full path.</summary>
    public static bool GetAssetPath(ref string name) => RALoad.TryResolve(ref name, ".mp3");

    public static void Set(AudioSource source, string name)
    {
        if (GetAssetPath(ref name))
            Set<AutoAudioClip>(source, name, Assign);
    }

    public static void Set(AudioSource source, string name, Action<AudioSource, AudioClip?> onEnd)
    {
        if (GetAssetPath(ref name))
            Set<AutoAudioClip>(source, name, onEnd);
        else
            AssetManager.ReportMissing<AudioClip>(none => onEnd(source, none));
    }

    /// <summary>Lets the callback choose the source once the clip is there.</summary>
    public static void Set(string name, Func<AudioClip?, AudioSource?> onEnd)
    {
        if (GetAssetPath(ref name))
            Set<AutoAudioClip>(name, onEnd);
        else
            AssetManager.ReportMissing<AudioClip>(none => onEnd(none));
    }

    public static IEnumerator SetAsync(AudioSource source, string name) => GetAssetPath(ref name)
        ? WaitFor<AutoAudioClip>(source, onEnd => Set<AutoAudioClip>(source, name, onEnd), Assign)
        : Enumerable.Empty<object>().GetEnumerator();

    private static void Assign(AudioSource source, AudioClip? clip) => source.Clip = clip;
}
