using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>Builds recorded objects in a headless engine and collects their hook journal.</summary>
public sealed class Journal
{
    public Journal(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public List<string> Lines { get; } = [];

    /// <summary>Makes a detached object with a recorder whose journal is set before any hook can run.</summary>
    public (SceneObject Obj, HookRecorder Recorder) Detached(string name, bool frameHooks = false)
    {
        var obj = Host.Engine.CreateDetachedObject(name);
        var recorder = obj.AddComponent<HookRecorder>();
        recorder.Journal = Lines;
        recorder.RecordFrameHooks = frameHooks;
        return (obj, recorder);
    }

    public string[] TakeLines()
    {
        var lines = Lines.ToArray();
        Lines.Clear();
        return lines;
    }
}
