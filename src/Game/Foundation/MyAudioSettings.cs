using LogicLands.Platform.Hosting;

namespace LogicLands.Game.Foundation;

/// <summary>
/// The music and sound-effect switches. Both are read from the preference store once per run, on
/// the first read; from then on the fields are authoritative and every write goes straight to the store.
/// </summary>
public static class MyAudioSettings
{
    private const string MusicKey = "music";
    private const string SoundKey = "sound";

    private static bool areSettingsLoaded;
    private static bool isMusicOn;
    private static bool isSoundOn;

    public static bool IsMusicOn
    {
        get
        {
            LoadSettingsOnce();
            return isMusicOn;
        }
        set
        {
            isMusicOn = value;
            Engine.Current.Prefs.SetInt(MusicKey, value ? 1 : 0);
        }
    }

    public static bool IsSoundOn
    {
        get
        {
            LoadSettingsOnce();
            return isSoundOn;
        }
        set
        {
            isSoundOn = value;
            Engine.Current.Prefs.SetInt(SoundKey, value ? 1 : 0);
        }
    }

    /// <summary>A missing key reads as on; any non-zero value is on.</summary>
    private static void LoadSettingsOnce()
    {
        if (areSettingsLoaded)
            return;
        var prefs = Engine.Current.Prefs;
        isMusicOn = prefs.GetInt(MusicKey, 1) != 0;
        isSoundOn = prefs.GetInt(SoundKey, 1) != 0;
        areSettingsLoaded = true;
    }

    internal static void ResetClassWideState()
    {
        areSettingsLoaded = false;
        isMusicOn = false;
        isSoundOn = false;
    }
}
