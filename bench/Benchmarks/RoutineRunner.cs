using System.Collections;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Benchmarks;

/// <summary>Runs one endless delayed routine that waits a frame, or a cached short wait, each step.</summary>
public sealed class RoutineRunner : Component
{
    private static readonly WaitForSeconds ShortWait = new(0.05f);

    public bool UseWait { get; set; }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        while (true)
            yield return UseWait ? ShortWait : null;
    }
}
