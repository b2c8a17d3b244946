/*
 * Drives iterators as routines spread over frames. Start runs the first step at once and lists the
 * routine only if it is unfinished; ResumeAll later advances the listed ones whose wait is over.
 * Advance runs one step and turns the yielded value into wait fields on the Routine, which
 * IsWaiting reads on later frames. Stopping only sets a flag, and the list is compacted at the end
 * of ResumeAll.
 */
using System.Collections;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Routines;

/// <summary>Runs every delayed routine once per frame, after the frame updates.</summary>
public sealed class RoutineScheduler
{
    private readonly Engine _engine;
    private readonly List<Routine> _routines = [];

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.SceneObject.IsPlaced || !owner.SceneObject.ActiveInHierarchy || owner.IsDestroyed)
        {
            _engine.Log.Warning($"Routine not started: {owner.GetType().Name} on {owner.SceneObject.Name} is not active in a scene");
            // The caller still gets a routine, already done, so another routine that yields it is
            // not held up.
            routine.Stop();
            return routine;
        }
        // Runs before the list is touched, so a routine that ends in its first step is never
        // listed.
        Advance(routine);
        if (!routine.IsDone)
            _routines.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        // Stop leaves the list unchanged, so this loop is not disturbed and may also run from
        // inside a routine's step.
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
                r.Stop();
        }
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines)
        {
            if (r.Owner.SceneObject == obj)
                r.Stop();
        }
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this step wait for their own turn.</summary>
    internal void ResumeAll()
    {
        // A step may start routines, which are appended past this count; removal waits until after
        // the loop, so the indices stay valid.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.IsDone)
                continue;
            if (r.Owner.IsDestroyed || !r.Owner.SceneObject.ActiveInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (IsWaiting(r))
                continue;
            Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    /// <summary>
    /// All the waits must be over. Those not in use are neutral: a time of 0 or a null reference.
    /// </summary>
    private bool IsWaiting(Routine r)
    {
        // A routine that yielded in frame 10 is held while the count is 10 or less and can resume
        // in frame 11.
        if (_engine.Time.FrameCount <= r.WaitFrame)
            return true;
        if (_engine.Time.TimeSinceStart < r.WaitUntil)
            return true;
        if (r.WaitRoutine is { IsDone: false })
            return true;
        return r.WaitCondition is { KeepWaiting: true };
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Steps.MoveNext();
        }
        catch (Exception e)
        {
            // A throwing step ends only its own routine; the others still get their turn.
            _engine.Log.Error($"Exception in routine of {r.Owner.GetType().Name} on {r.Owner.SceneObject.Name}: {e}");
            r.Stop();
            return;
        }
        if (!more)
        {
            r.Stop();
            return;
        }

        // Clears the previous wait, so that an old condition cannot hold up the new one.
        r.WaitRoutine = null;
        r.WaitCondition = null;
        r.WaitUntil = 0;
        // Every wait lasts at least until the next frame's resume step.
        r.WaitFrame = _engine.Time.FrameCount;
        // Null, or a value of another type, matches no case and leaves just the one-frame wait.
        switch (r.Steps.Current)
        {
            case WaitForSeconds w:
                r.WaitUntil = _engine.Time.TimeSinceStart + w.Seconds;
                break;
            case Routine other:
                r.WaitRoutine = other;
                break;
            case IRoutineWait condition:
                r.WaitCondition = condition;
                break;
        }
    }
}
