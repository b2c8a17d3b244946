using LogicLands.Game.Foundation;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>
/// Base of every game test: starts from freshly reset class-wide state and a headless engine with
/// a fake clock and a captured log.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected GameTest()
    {
        ClassWideState.ResetAll();
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing)
            Host.Engine.Dispose();
    }

    protected IReadOnlyList<string> Errors => Host.Log.Errors;

    /// <summary>An object with one component whose fields are set by <paramref name="setUp"/> before its creation hook runs.</summary>
    protected T Place<T>(string objectName = "probe", Action<T>? setUp = null) where T : Component, new()
    {
        var obj = Host.Engine.CreateDetachedObject(objectName);
        var component = obj.AddComponent<T>();
        setUp?.Invoke(component);
        Host.Engine.Lifecycle.Place(obj, sceneName: null);
        return component;
    }
}
