namespace LogicLands.App.Tests.Running;

/// <summary>SDL driver choices for running the real game without a screen or a sound card.</summary>
public static class Drivers
{
    /// <summary>No display: SDL's offscreen video driver with the software renderer, and no sound device.</summary>
    public static Dictionary<string, string> Offscreen() => new()
    {
        ["SDL_VIDEODRIVER"] = "offscreen",
        ["SDL_RENDER_DRIVER"] = "software",
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };

    /// <summary>Offscreen video, and sound written by SDL's disk audio driver into <paramref name="rawFile"/>.</summary>
    public static Dictionary<string, string> OffscreenWithDiskAudio(string rawFile)
    {
        var env = Offscreen();
        env["SDL_AUDIO_DRIVER"] = "disk";
        env["SDL_AUDIO_DISK_OUTPUT_FILE"] = rawFile;
        return env;
    }

    /// <summary>A real X server (Xvfb) on <paramref name="display"/> with the software renderer.</summary>
    public static Dictionary<string, string> X11(string display) => new()
    {
        ["DISPLAY"] = display,
        ["SDL_VIDEODRIVER"] = "x11",
        ["SDL_RENDER_DRIVER"] = "software",
        ["SDL_AUDIO_DRIVER"] = "dummy",
    };
}
