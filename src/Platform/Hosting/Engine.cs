using LogicLands.Platform.Audio;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Input;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Timing;

namespace LogicLands.Platform.Hosting;

/// <summary>
/// Our engine: owns the scene objects, the services and the frame loop. One frame runs, in order:
/// input, a completed scene load, start hooks, frame updates, delayed routines, after-update hooks,
/// the GUI passes, rendering, and the removal of destroyed objects.
/// </summary>
public sealed partial class Engine
{
    private static Engine? _current;

    public Engine(IPlatformBackend backend, Log log, EngineSettings? settings = null)
    {
        Backend = backend;
        Log = log;
        Settings = settings ?? new EngineSettings();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Messaging = new MessageBroadcaster(log);
        _current = this;
    }

    /// <summary>
    /// The engine of the running game, for the game's class-wide services that have no scene
    /// object to ask. Set by the most recently created engine, and again by an engine as it starts a
    /// frame, so code running inside a frame always reaches the engine that runs it.
    /// </summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine has been created.");

    public IPlatformBackend Backend { get; }
    public Log Log { get; }
    public GameTime Time { get; } = new();
    public InputSystem Input { get; } = new();
    public IDisplay Display => Backend.Display;
    public IAudioOutput Audio => Backend.Audio;
    public Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    internal MessageBroadcaster Messaging { get; }

    /// <summary>Set by the game to end the run; the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    /// <summary>The output of the last frame (camera render lists and the GUI draw list).</summary>
    public FrameOutput LastFrame { get; } = new();

    /// <summary>Creates an empty active object in the running scene.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name, placed: false);
        if (parent is not null)
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        Lifecycle.Place(obj, parent?.SceneName);
        return obj;
    }

    /// <summary>Creates an object that belongs to no scene and runs no hooks (templates, tests).</summary>
    public SceneObject CreateDetachedObject(string name) => new(this, name, placed: false);

    /// <summary>Removes an object and its children at the end of the frame.</summary>
    public void Destroy(SceneObject obj) => Lifecycle.Destroy(obj);

    public void Destroy(Component component) => Lifecycle.Destroy(component);

    /// <summary>Keeps a root object (and its children) alive when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj;
        while (root.Transform.Parent is not null)
            root = root.Transform.Parent.SceneObject;
        root.KeepAcrossLoads = true;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/> of game time.</summary>
    public void Step(float deltaSeconds)
    {
        _current = this;
        Time.Advance(deltaSeconds);
        Backend.PollEvents(Input);
        Input.BeginFrame(Display.Height);
        if (Input.QuitRequested)
            QuitRequested = true;

        ApplyCompletedSceneLoad();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates(Hook.Update);
        Routines.ResumeAll();
        Lifecycle.RunUpdates(Hook.LateUpdate);

        LastFrame.Width = Display.Width;
        LastFrame.Height = Display.Height;
        LastFrame.Gui.Clear();
        RunGuiPasses(LastFrame.Gui);
        BuildRenderLists(LastFrame);
        Backend.Present(LastFrame);

        Lifecycle.RemoveMarked();
    }

    // Each subsystem implements its step in its own file (Engine.<Subsystem>.cs) and creates its
    // service lazily, so the frame order stays readable here in one place.
    partial void ApplyCompletedSceneLoad();
    partial void RunGuiPasses(Gui.DrawList drawList);
    partial void BuildRenderLists(FrameOutput frame);
}
