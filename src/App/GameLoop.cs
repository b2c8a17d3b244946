using System.Diagnostics;
using System.Globalization;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;

namespace LogicLands.App;

/// <summary>
/// Runs frames on the real clock until the game quits or the frame limit is reached. A long
/// stall (a dragged window, a debugger) counts as one short step so the game never jumps ahead.
/// F12 saves a screenshot into the data folder.
/// </summary>
internal sealed class GameLoop(Engine engine, string screenshotFolder)
{
    public const Key ScreenshotKey = Key.F12;

    private const double LongestStepSeconds = 0.1;

    public void Run(int? frameLimit, string? screenshot)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 1; ; frame++)
        {
            bool lastFrame = frame == frameLimit;
            if (lastFrame && screenshot is not null)
                engine.CaptureScreenshot(screenshot);
            double now = clock.Elapsed.TotalSeconds;
            engine.Step((float)Math.Min(now - last, LongestStepSeconds));
            last = now;
            if (frame == 1)
                LogFirstFrame(engine.Log);
            if (engine.Input.GetKeyDown(ScreenshotKey))
                engine.CaptureScreenshot(Path.Combine(screenshotFolder, string.Create(CultureInfo.InvariantCulture, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png")));
            if (lastFrame)
                return;
            if (engine.QuitRequested)
            {
                // The window was closed: the picture it showed is the last frame to keep.
                if (screenshot is not null)
                {
                    engine.CaptureScreenshot(screenshot);
                    engine.Step(0f);
                }
                return;
            }
        }
    }

    /// <summary>How long the first frame took from the process's start; the time is read before anything is formatted.</summary>
    private static void LogFirstFrame(Log log)
    {
        var presented = DateTime.UtcNow;
        double milliseconds = (presented - Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
        log.Info(string.Create(CultureInfo.InvariantCulture, $"First frame presented {milliseconds:0} ms after start."));
    }
}
