using LogicLands.Game.Progression;

namespace LogicLands.Game.Foundation;

/// <summary>
/// The one place that knows every class-wide (static) value of the game, so tests can start each
/// case from the state of a fresh run.
/// </summary>
public static class ClassWideState
{
    /// <summary>Puts every class-wide value of the game back to its start-up value.</summary>
    public static void ResetAll()
    {
        foreach (var (_, reset) in Resets)
            reset();
    }

    /// <summary>Each class that keeps class-wide state, with the reset of that state.</summary>
    internal static readonly (Type Owner, Action Reset)[] Resets =
    [
        (typeof(MyAudioSettings), MyAudioSettings.ResetClassWideState),
        (typeof(GameVersion), GameVersion.ResetClassWideState),
        (typeof(ScenesNavigation), ScenesNavigation.ResetClassWideState),
        (typeof(GUIPictureStatus), GUIPictureStatus.ResetClassWideState),
        (typeof(SingletonTemplate), SingletonTemplate.ResetClassWideState),
        (typeof(SceneObjectsPool), SceneObjectsPool.ResetClassWideState),
        (typeof(Games.Game), Games.Game.ResetClassWideState),
    ];
}
