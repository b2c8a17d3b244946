/*
 * Gives tests a small concrete game on the shared base: a tap is recorded by name, and the victory
 * condition looks for one name in that record. The other members expose state and calls of the
 * base class to the tests.
 */
using LogicLands.Platform.Scenes;
using GameBase = LogicLands.Game.Games.Game;

namespace LogicLands.Game.Tests.Fixtures;

/// <summary>A minimal game: records its rounds and taps, and is won by a tap on an object named "Star".</summary>
public sealed class TapGame : GameBase
{
    public int Rounds { get; private set; }
    public List<string> Tapped { get; } = [];
    public bool Won => isRoundWon;
    public bool ShowingStartDialog => isShowingInstructionsAtStart;
    public bool ShowingExplanation => isShowingGameExplanation;
    public string? LoadingScene => loadingLevelProgress?.SceneName;

    protected override void StartNewRound() => Rounds++;

    public override void OnObjectTapped(SceneObject tapped)
    {
        // AreVictoryConditionsMet reads this list, so the name must be in it before the check.
        Tapped.Add(tapped.Name);
        CheckVictory();
    }

    public override bool AreVictoryConditionsMet() => Tapped.Contains("Star");

    public void OpenExplanation() => isShowingGameExplanation = true;

    public void PressNext() => LoadNextScene();

    public LogicLands.Platform.Routines.Routine WaitPausing(float seconds) => WaitForSecondsAndPauseIfNonInteractable(seconds);
}
