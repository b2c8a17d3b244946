/*
 * Starts a real SDL backend inside the test process and checks the display's reported state
 * against its mode list, a requested window size and SDL's own screen saver setting.
 */
using LogicLands.App.Tests.Running;
using LogicLands.Platform.Diagnostics;
using static SDL.SDL3;

namespace LogicLands.App.Tests.Backend;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(InProcessSdl.Collection)]
public class SdlDisplayTests
{
    [Fact]
    public void The_display_lists_its_modes_with_the_native_one_last_and_switches_window_sizes_in_pixels()
    {
        using var backend = InProcessSdl.Start(960, 640, new Log());
        var display = backend.Display;

        Assert.Equal((960, 640), (display.Width, display.Height));
        Assert.NotEmpty(display.SupportedResolutions);
        var native = display.SupportedResolutions[^1];
        // Compares by pixel count, width times height, so modes of different shapes can still be
        // ordered.
        Assert.All(display.SupportedResolutions, r => Assert.True(r.Width * r.Height <= native.Width * native.Height, $"{r} is listed below the native {native} but is larger."));
        Assert.Equal(native, display.CurrentResolution);

        display.SetResolution(640, 400, fullScreen: false);

        Assert.Equal((640, 400), (display.Width, display.Height));
        Assert.False(display.IsFullScreen);
    }

    [Fact]
    public void The_screen_saver_stays_off_while_the_game_runs()
    {
        using (var backend = InProcessSdl.Start(320, 200, new Log()))
        {
            Assert.True(backend.Display.KeepAwake);
            // Asks SDL itself, beyond the backend's own flag, and does so before the backend is
            // disposed.
            Assert.False(SDL_ScreenSaverEnabled(), "The screen saver is on while the game runs.");
        }
    }
}
