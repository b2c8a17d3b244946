using System.Collections;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Routines;

/// <summary>
/// A delayed routine: an iterator that yields <c>null</c> (resume next frame), a
/// <see cref="WaitForSeconds"/>, another <see cref="Routine"/> (resume when it ends) or an
/// <see cref="IRoutineWait"/>. It ends when its owner is destroyed or its object deactivated.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    public Component Owner { get; }
    internal IEnumerator Steps { get; }

    /// <summary>True once the iterator has finished, was stopped, or its owner went away.</summary>
    public bool IsDone { get; private set; }

    internal int WaitFrame { get; set; }
    internal double WaitUntil { get; set; }
    internal Routine? WaitRoutine { get; set; }
    internal IRoutineWait? WaitCondition { get; set; }

    public void Stop() => IsDone = true;
}
