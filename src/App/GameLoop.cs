using System.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Sdl;

namespace LogicLands.App;

/// <summary>
/// Runs frames on the real clock until the game quits or the frame limit is reached. A long
/// stall (a dragged window, a debugger) counts as one short step so the game never jumps ahead.
/// </summary>
internal sealed class GameLoop(Engine engine, SdlBackend backend)
{
    private const double LongestStepSeconds = 0.1;

    public void Run(int? frameLimit, string? screenshot)
    {
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int frame = 1; ; frame++)
        {
            bool lastFrame = frame == frameLimit;
            if (lastFrame && screenshot is not null)
                backend.CaptureNextFrame(screenshot);
            double now = clock.Elapsed.TotalSeconds;
            engine.Step((float)Math.Min(now - last, LongestStepSeconds));
            last = now;
            if (lastFrame)
                return;
            if (engine.QuitRequested)
            {
                // The window was closed: the picture it showed is the last frame to keep.
                if (screenshot is not null)
                {
                    backend.CaptureNextFrame(screenshot);
                    engine.Step(0f);
                }
                return;
            }
        }
    }
}
