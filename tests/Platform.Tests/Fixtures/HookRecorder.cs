/*
 * Turns hook calls into journal lines such as "screen.Awake" through one Write method, so tests
 * can compare the order of hooks across objects that share a list.
 */
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Fixtures;

/// <summary>A component that writes "object.Hook" into a shared journal for every hook it receives.</summary>
public class HookRecorder : Component
{
    /// <summary>
    /// While this is null, hooks go unrecorded, so set it before the first hook of interest.
    /// </summary>
    public List<string>? Journal;
    /// <summary>
    /// Off by default, which keeps Update and LateUpdate out of the journal.
    /// </summary>
    public bool RecordFrameHooks;

    private void Write(string hook) => Journal?.Add($"{Name}.{hook}");

    protected override void Awake() => Write("Awake");
    protected override void OnEnable() => Write("OnEnable");
    protected override void OnDisable() => Write("OnDisable");
    protected override void Start() => Write("Start");
    protected override void OnDestroy() => Write("OnDestroy");

    protected override void Update()
    {
        if (RecordFrameHooks)
            Write("Update");
    }

    protected override void LateUpdate()
    {
        if (RecordFrameHooks)
            Write("LateUpdate");
    }
}
