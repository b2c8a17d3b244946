using LogicLands.Platform.Content;
using LogicLands.Platform.Routines;

namespace LogicLands.Platform.Scenes;

/// <summary>
/// A scene load in progress. The file is read and parsed on a worker thread; the scene is built
/// at the next frame's load step after that. A routine can yield the operation to wait for it.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private float _progress;
    private volatile bool _isDone;

    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 when asked for, 0.9 once the file is parsed, 1 once the scene is built and running.</summary>
    public float Progress
    {
        get => Volatile.Read(ref _progress);
        internal set => Volatile.Write(ref _progress, value);
    }

    /// <summary>True once the scene runs, or once the load failed or was replaced by a newer one.</summary>
    public bool IsDone => _isDone;

    /// <summary>True once the scene is built and running.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>What a routine that yields this operation checks: it resumes once the load is done.</summary>
    public bool KeepWaiting => !_isDone;

    internal Task<JsonFile>? Reading { get; set; }

    internal void Finish(bool succeeded)
    {
        Succeeded = succeeded;
        if (succeeded)
            Progress = 1f;
        _isDone = true;
    }

    public override string ToString() => $"Load of {SceneName} ({Progress:P0}{(IsDone ? ", done" : "")})";
}
