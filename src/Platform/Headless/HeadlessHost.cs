using System.Numerics;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Input;

namespace LogicLands.Platform.Headless;

/// <summary>
/// Runs the real frame loop without a window, on a fake clock that advances a fixed step per
/// frame, with scripted input and a captured log. Tests and content checks drive the game with it.
/// Disposing it disposes the engine, which closes the preference store of its data folder.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(int width = 960, int height = 640, float frameSeconds = 1f / 60f, EngineSettings? settings = null)
    {
        Backend = new HeadlessBackend(width, height);
        Log = new MemoryLogSink();
        var log = new Log();
        log.AddSink(Log);
        Engine = new Engine(Backend, log, settings);
        // The fake clock is exact: a long test step is never clamped like a real stall would be.
        Engine.Time.MaximumDeltaTime = float.MaxValue;
        // Loads land at the next frame, so tests never depend on how fast a worker thread is.
        Engine.Scenes.ReadOnWorkerThread = false;
        FrameSeconds = frameSeconds;
    }

    public Engine Engine { get; }
    public HeadlessBackend Backend { get; }
    public MemoryLogSink Log { get; }
    public float FrameSeconds { get; set; }

    /// <summary>Runs frames, one fixed step each.</summary>
    public void RunFrames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Engine.Step(FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return i;
            Engine.Step(FrameSeconds);
        }
        if (condition())
            return maxFrames;
        throw new TimeoutException($"Still waiting after {maxFrames} frames{(what is null ? "" : ": " + what)}.");
    }

    /// <summary>Runs frames covering at least this much game time.</summary>
    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f));

    /// <summary>Converts a screen point (origin bottom-left) to window pixels (origin top-left).</summary>
    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, Engine.Display.Height - screen.Y);

    public void Send(InputEvent e) => Backend.Send(e);

    public void Dispose() => Engine.Dispose();

    /// <summary>Queues a press and a release at a window point (GUI pixels, origin top-left).</summary>
    public void ClickAtWindow(Vector2 window)
    {
        Send(InputEvent.PointerMove(window));
        Send(InputEvent.PointerDown(window));
        Send(InputEvent.PointerUp(window));
    }

    /// <summary>Queues a press and a release at a screen point (origin bottom-left), as a camera ray would aim.</summary>
    public void ClickAtScreen(Vector2 screen) => ClickAtWindow(ScreenToWindow(screen));

    /// <summary>
    /// Presses at the first point, moves through the others one frame each and releases at the
    /// last, running the frames in between (moves queued in one frame would merge into one).
    /// </summary>
    public void DragAlongWindow(IReadOnlyList<Vector2> path)
    {
        if (path.Count == 0)
            return;
        Send(InputEvent.PointerMove(path[0]));
        Send(InputEvent.PointerDown(path[0]));
        RunFrames();
        foreach (var p in path.Skip(1))
        {
            Send(InputEvent.PointerMove(p));
            RunFrames();
        }
        Send(InputEvent.PointerUp(path[^1]));
        RunFrames();
    }

    public void PressKey(Key key)
    {
        Send(InputEvent.KeyDown(key));
        Send(InputEvent.KeyUp(key));
    }

    /// <summary>A finger touching and lifting at a window point.</summary>
    public void TouchTapAtWindow(Vector2 window, long finger = 1)
    {
        Send(InputEvent.TouchDown(finger, window));
        Send(InputEvent.TouchUp(finger, window));
    }
}
