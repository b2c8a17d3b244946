using LogicLands.Platform.Audio;
using LogicLands.Platform.Hosting;

namespace LogicLands.Game.Foundation;

/// <summary>
/// The one way the game plays sound effects. While the sound switch is off nothing is played, no
/// source is touched and no random number is drawn; only stopping a loop always acts. A missing
/// source or clip (already reported by the checks at creation) plays nothing.
/// </summary>
public static class AudioUtils
{
    /// <summary>Plays the clip once over whatever the source already plays.</summary>
    public static void PlaySound(AudioSource? source, SoundClip? clip, float volumeScale = 1f)
    {
        if (MyAudioSettings.IsSoundOn)
            source?.PlayOneShot(clip, volumeScale);
    }

    /// <summary>Plays one of the clips, chosen uniformly, once over whatever the source already plays.</summary>
    public static void PlayRandomSound(AudioSource? source, SoundClip[]? clips, float volumeScale = 1f)
    {
        if (!MyAudioSettings.IsSoundOn || source is null || clips is not { Length: > 0 })
            return;
        int i = Engine.Current.Random.Range(0, clips.Length);
        source.PlayOneShot(clips[i], volumeScale);
    }

    /// <summary>Makes the clip the source's looping current clip and starts it.</summary>
    public static void StartLoopingSound(AudioSource? source, SoundClip? clip)
    {
        if (!MyAudioSettings.IsSoundOn || source is null)
            return;
        source.Loop = true;
        source.Clip = clip;
        source.Play();
    }

    public static void StopLooping(AudioSource? source)
    {
        if (source is null)
            return;
        source.Loop = false;
        source.Stop();
    }
}
