using System.Collections;
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Progression;
using LogicLands.Platform.Audio;
using LogicLands.Platform.Input;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Games;

/// <summary>
/// The base of every mini-game: the optional instructions dialog before the round, the one start
/// of the round, the victory (sound, particle effect, next scene), the exit path, the testing
/// shortcut, and the rule that blocks taps while the round is won or a dialog is open.
/// </summary>
public abstract class Game : CheckedBehaviour
{
    private static readonly WaitForSeconds DialogCloseDelay = new(0.1f);
    private static readonly WaitForSeconds AutoSwitchDelay = new(2f);
    private static readonly WaitForSeconds InteractableRecheck = new(1f);

    /// <summary>True: a win moves on by itself after 2 s; false: a win shows the next button.</summary>
    public static bool AUTO_SWITCH_TO_NEXT_SCENE_ON_VICTORY = false;

    /// <summary>Put the shared scene frame in front of the camera at creation.</summary>
    public bool showFrameAroundScene;

    /// <summary>Show <see cref="instructions"/> in a dialog before the first round.</summary>
    public bool showInstructionPopupAtStart;

    protected bool isRoundWon;
    protected bool isShowingInstructionsAtStart;
    protected bool isShowingGameExplanation;

    /// <summary>The task's instruction (a string-table key).</summary>
    [CanBeEmpty, CanBeNull] public string? instructions;
    [CanBeEmpty, CanBeNull] public string? explanationGamePurpose;
    [CanBeEmpty, CanBeNull] public string? explanationTip;

    /// <summary>Which shared plot character the overlay shows; moves on with every game scene.</summary>
    public static int curPlotCharacter;

    /// <summary>A scene change is under way.</summary>
    protected SceneLoadOperation? loadingLevelProgress;

    /// <summary>A GUI button took this frame's press; set by overlay buttons, cleared after every frame's updates.</summary>
    public static bool wasClickOnGUI;

    private AudioSource? audioSource;
    private bool isClosingInstructionsAtStart;
    private bool isClosingGameExplanation;

    /// <summary>Sets up the round; the base calls it exactly once per scene.</summary>
    protected abstract void StartNewRound();

    /// <summary>Reacts to a tap on a scene object with a collider (the collider's own object); calls <see cref="CheckVictory"/> after a move that can win.</summary>
    public abstract void OnObjectTapped(SceneObject tapped);

    /// <summary>True when the round is won.</summary>
    public abstract bool AreVictoryConditionsMet();

    /// <summary>False while the round is won or a dialog is open.</summary>
    public virtual bool IsInteractable() => !isRoundWon && !isShowingInstructionsAtStart && !isShowingGameExplanation;

    /// <summary>Runs the base's creation work; an override calls it first.</summary>
    protected override void OnAwake()
    {
        audioSource = GetRequiredComponent<AudioSource>();
        if (showFrameAroundScene && Assets.Instance.templateSceneFrame is { } frame)
            Engine.Instantiate(frame, new Vector3(0, 0.2f, Transform.Position.Z + 2), Quaternion.Identity);
    }

    protected override void Start()
    {
        isRoundWon = false;
        if (showInstructionPopupAtStart && !string.IsNullOrEmpty(instructions))
            isShowingInstructionsAtStart = true;
        else
            BeginRound();
        int characters = Assets.Instance.texPlotCharacters?.Length ?? 0;
        if (characters > 0)
            curPlotCharacter = (curPlotCharacter + 1) % characters;
    }

    protected override void Update()
    {
        // A load that failed (logged by the scene manager) leaves this scene running: the game goes
        // on where it was instead of waiting for ever, and the next button can try again.
        if (loadingLevelProgress is { IsDone: true, Succeeded: false })
            loadingLevelProgress = null;
        var input = Engine.Input;
        if (input.GetKeyDown(Key.Escape))
        {
            OnClosePressed();
            return;
        }
        // A testing shortcut that skips the game's own victory test.
        if (GameVersion.WITH_CHEATS && !isRoundWon && input.GetKeyDown(Key.W))
            OnRoundWon();
    }

    /// <summary>After all frame updates: the press a GUI button took has been kept from this frame's taps.</summary>
    protected override void LateUpdate() => wasClickOnGUI = false;

    /// <summary>Wins the round when the game says it is won.</summary>
    public void CheckVictory()
    {
        if (AreVictoryConditionsMet())
            OnRoundWon();
    }

    /// <summary>The victory: taps stop, the victory sound plays, one random particle effect appears, and (with the automatic switch) the next scene follows.</summary>
    public virtual void OnRoundWon()
    {
        isRoundWon = true;
        var assets = Assets.Instance;
        AudioUtils.PlaySound(audioSource, assets.audioVictory, 1f);
        if (assets.templatesGameWonParticleEffects is { Length: > 0 } effects)
        {
            int i = Engine.Random.Range(0, effects.Length);
            Engine.Instantiate(effects[i], Transform.Position + new Vector3(0, 0, 1), Quaternion.Identity);
        }
        if (AUTO_SWITCH_TO_NEXT_SCENE_ON_VICTORY)
            StartRoutine(LoadNextSceneAfterDelay());
    }

    /// <summary>Leaves for the picture status screen.</summary>
    public void OnClosePressed() => loadingLevelProgress = Engine.Scenes.LoadSceneAsync(SceneNames.PICTURE_STATUS);

    /// <summary>
    /// The start dialog's button: 0.1 s later the dialog closes and the round starts. Presses while
    /// the dialog is already closing are ignored, so the round starts once.
    /// </summary>
    public void CloseInstructionsAtStart()
    {
        if (!isShowingInstructionsAtStart || isClosingInstructionsAtStart)
            return;
        isClosingInstructionsAtStart = true;
        StartRoutine(CloseInstructionsAtStartAfterDelay());
    }

    /// <summary>The explanation dialog's button: the dialog closes 0.1 s later.</summary>
    public void CloseGameExplanation()
    {
        if (!isShowingGameExplanation || isClosingGameExplanation)
            return;
        isClosingGameExplanation = true;
        StartRoutine(CloseGameExplanationAfterDelay());
    }

    /// <summary>
    /// Moves on by the next-scene rule (recording the tile after its third task) and starts loading
    /// that scene; a load already under way is left alone.
    /// </summary>
    protected void LoadNextScene()
    {
        if (loadingLevelProgress is not null)
            return;
        var next = ScenesNavigation.GetNextScene(Engine.Scenes.CurrentSceneName);
        loadingLevelProgress = Engine.Scenes.LoadSceneAsync(next);
    }

    /// <summary>A routine to wait on: <paramref name="seconds"/>, then one more second at a time while the game is not interactable.</summary>
    protected Routine WaitForSecondsAndPauseIfNonInteractable(float seconds) => StartRoutine(WaitWhileNonInteractable(seconds));

    private IEnumerator WaitWhileNonInteractable(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        while (!IsInteractable())
            yield return InteractableRecheck;
    }

    private void BeginRound()
    {
        StartNewRound();
        AudioUtils.PlaySound(audioSource, Assets.Instance.audioNewRound, 1f);
    }

    private IEnumerator CloseInstructionsAtStartAfterDelay()
    {
        yield return DialogCloseDelay;
        isShowingInstructionsAtStart = false;
        BeginRound();
    }

    private IEnumerator CloseGameExplanationAfterDelay()
    {
        yield return DialogCloseDelay;
        isShowingGameExplanation = false;
        isClosingGameExplanation = false;
    }

    private IEnumerator LoadNextSceneAfterDelay()
    {
        yield return AutoSwitchDelay;
        LoadNextScene();
    }

    internal static void ResetClassWideState()
    {
        AUTO_SWITCH_TO_NEXT_SCENE_ON_VICTORY = false;
        curPlotCharacter = 0;
        wasClickOnGUI = false;
    }
}
