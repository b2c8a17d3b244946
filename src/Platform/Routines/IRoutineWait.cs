namespace LogicLands.Platform.Routines;

/// <summary>Something a routine can yield to wait for: it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IRoutineWait
{
    bool KeepWaiting { get; }
}
