/*
 * Checks the path of a screenshot request from CaptureScreenshot to the backend: when it is
 * carried out, how odd arguments are refused or corrected, and what happens when the backend
 * cannot capture. The headless backend lists the requests it receives, and the tests compare that
 * list and the log.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Hosting;

public class ScreenshotTests
{
    [Fact]
    public void Screenshot_is_taken_of_the_next_presented_frame_at_the_super_size()
    {
        using var host = new HeadlessHost(480, 320);
        host.RunFrames();

        Assert.True(host.Engine.CaptureScreenshot("/shots/EN_480_320_1.png", superSize: 3), "the request was refused");
        // Accepting a request only stores it; the backend hears of it when a frame is presented.
        Assert.Empty(host.Backend.Screenshots);
        // The second frame would add a second shot if the request were not cleared after the
        // first.
        host.RunFrames(2);

        var shot = Assert.Single(host.Backend.Screenshots);
        // The pixel size is the window times the super-size: 480 * 3 = 1440 and 320 * 3 = 960.
        Assert.Equal(new ScreenshotRequest("/shots/EN_480_320_1.png", 3, 1440, 960), shot);
        Assert.Empty(host.Log.Errors);
    }

    /// <summary>
    /// An empty path is refused with an error, while a super-size below 1 is raised to 1 with a
    /// warning, so -2 still gives a 480 by 320 shot.
    /// </summary>
    [Theory]
    [InlineData("", 1, LogLevel.Error, "Screenshot not taken: no file name was given.", false)]
    [InlineData("a.png", 0, LogLevel.Warning, "Screenshot to a.png: super-size 0 is below 1, taken at the screen's size.", true)]
    [InlineData("a.png", -2, LogLevel.Warning, "Screenshot to a.png: super-size -2 is below 1, taken at the screen's size.", true)]
    public void Odd_screenshot_requests_log_one_line_and_the_game_goes_on(string path, int superSize, LogLevel level, string line, bool taken)
    {
        using var host = new HeadlessHost(480, 320);

        Assert.Equal(taken, host.Engine.CaptureScreenshot(path, superSize));
        host.RunFrames();

        Assert.Equal([line], host.Log.Messages(level));
        Assert.Equal(taken ? [new ScreenshotRequest(path, 1, 480, 320)] : [], host.Backend.Screenshots);
    }

    [Fact]
    public void A_backend_that_cannot_capture_refuses_with_an_error_line()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        using var engine = new Engine(new NoCaptureBackend(), log);

        Assert.False(engine.CaptureScreenshot("a.png"), "a backend without capture accepted a screenshot");
        // Runs a frame after the refusal to show that no request stayed behind to log a second
        // line.
        engine.Step(0.016f);

        Assert.Equal(["Screenshot to a.png not taken: this backend cannot capture the screen."], lines.Errors);
    }
}
