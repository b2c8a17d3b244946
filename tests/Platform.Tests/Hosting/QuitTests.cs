/*
 * Checks that a quit event sent by the window sets the engine's QuitRequested flag.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Input;

namespace LogicLands.Platform.Tests.Hosting;

public class QuitTests
{
    [Fact]
    public void Closing_the_window_asks_the_host_to_stop_after_the_frame()
    {
        using var host = new HeadlessHost();
        host.RunFrames();
        Assert.False(host.Engine.QuitRequested, "the engine wants to quit before anyone asked");

        host.Send(InputEvent.Quit());
        // Queued events are taken up by frames, so one must run before the flag is read.
        host.RunFrames();

        Assert.True(host.Engine.QuitRequested, "the window's quit event did not reach the engine");
    }
}
