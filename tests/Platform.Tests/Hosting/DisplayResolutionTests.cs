/*
 * Checks that the current display resolution comes from the display's mode list, and from the
 * window size when that list is empty.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;

namespace LogicLands.Platform.Tests.Hosting;

public class DisplayResolutionTests
{
    [Fact]
    public void The_display_resolution_is_the_native_mode_not_the_window_size()
    {
        using var host = new HeadlessHost(480, 320);
        // Differs from the 480 by 320 window, so the assertion can tell the two sources apart.
        host.Backend.HeadlessDisplay.Modes.Add(new Resolution(1366, 768, 60));

        Assert.Equal(new Resolution(1366, 768, 60), host.Engine.Display.CurrentResolution);
    }

    [Fact]
    public void A_display_that_lists_no_modes_reports_the_window_size()
    {
        using var host = new HeadlessHost(480, 320);
        host.Backend.HeadlessDisplay.Modes.Clear();

        Assert.Equal(new Resolution(480, 320), host.Engine.Display.CurrentResolution);
    }
}
