/*
 * Plays whole game rounds through a small TapGame scene, from loading and the start dialog to
 * taps, the win and the move to the next scene. The constructor writes the scene files, Load
 * brings one up and returns its game, and the click helpers turn world positions into input
 * events. Results are read from the game's record of taps and rounds, the sounds played, the live
 * objects, the current scene and the logged errors. Some options and progress live in static
 * fields, so tests that need a certain value set it before they load the scene.
 */
using System.Globalization;
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Progression;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Rendering;
using LogicLands.Platform.Scenes;
using GameBase = LogicLands.Game.Games.Game;

namespace LogicLands.Game.Tests.Games;

public sealed class GameRoundTests : GameTest
{
    /// <summary>
    /// Each two of these four points are at least 0.5 apart on one axis, while the colliders are
    /// 0.4 wide, so a tap aimed at one does not land on another. Ghost has a sprite but no
    /// collider, and nothing at all stands at NothingAt.
    /// </summary>
    private static readonly Vector3 StarAt = new(0.5f, 0.25f, 0);
    private static readonly Vector3 RockAt = new(-0.5f, -0.25f, 0);
    private static readonly Vector3 GhostAt = new(-0.5f, 0.25f, 0);
    private static readonly Vector3 NothingAt = new(0.9f, -0.8f, 0);

    private readonly GameContent _content;

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance of the class for each one. A test may
    /// therefore overwrite a scene file without affecting the others.
    /// </summary>
    public GameRoundTests()
    {
        _content = new GameContent(Host);
        // Keeps scene reading on the calling thread, so a load takes a predictable number of
        // frames and the small frame limits below hold.
        Host.Engine.Scenes.ReadOnWorkerThread = false;
        _content.Registry("WoodOddShape1", "WoodOddShape2", "WoodOddShape3", "PictureStatus")
            .Write("scenes/PictureStatus.json", """{ "objects": [] }""");
        foreach (var scene in new[] { "WoodOddShape1", "WoodOddShape2", "WoodOddShape3" })
            WriteGameScene(scene);
    }

    protected override void Dispose(bool disposing)
    {
        // The base class is disposed first, so the content is still there while it shuts down.
        base.Dispose(disposing);
        if (disposing)
            _content.Dispose();
    }

    /// <summary>
    /// Writes the scene file anew, replacing an earlier one of that name. It takes effect at the
    /// next load, so a test that wants other options has to call it before Load.
    /// </summary>
    private void WriteGameScene(string name, bool showInstructionPopupAtStart = false, string instructions = "STR_TAP_THE_STAR")
    {
        // The invariant culture keeps the decimal point. A culture with decimal commas would write
        // 0.5 as "0,5" and turn one coordinate into two JSON numbers.
        static string Pos(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"[{v.X}, {v.Y}, {v.Z}]");
        _content.Write($"scenes/{name}.json", $$"""
            { "objects": [
              { "id": 1, "name": "Main Camera", "position": [0, 0, -10], "components": [
                { "id": 2, "type": "Camera", "fields": { "OrthographicSize": 1 } },
                { "id": 3, "type": "AudioSource" },
                { "id": 4, "type": "TouchScreen" },
                { "id": 5, "type": "TapGame", "fields": { "showInstructionPopupAtStart": {{(showInstructionPopupAtStart ? "true" : "false")}}, "instructions": "{{instructions}}" } },
                { "id": 6, "type": "GamePointer" } ] },
              { "id": 10, "name": "Star", "position": {{Pos(StarAt)}}, "components": [
                { "id": 11, "type": "Sprite" }, { "id": 12, "type": "BoxCollider", "fields": { "Size": [0.4, 0.4, 0.2] } } ] },
              { "id": 20, "name": "Rock", "position": {{Pos(RockAt)}}, "components": [
                { "id": 21, "type": "Sprite" }, { "id": 22, "type": "BoxCollider", "fields": { "Size": [0.4, 0.4, 0.2] } } ] },
              { "id": 30, "name": "Ghost", "position": {{Pos(GhostAt)}}, "components": [ { "id": 31, "type": "Sprite" } ] }
            ] }
            """);
    }

    /// <summary>
    /// Requests the scene, waits until it is current, then runs one more frame so the game can get
    /// going. The wait looks only at the scene name, so asking for the scene that is already
    /// current would not wait for a new load. Single also fails if a game from the previous scene
    /// is still alive.
    /// </summary>
    private TapGame Load(string scene = "WoodOddShape1")
    {
        Host.Engine.Scenes.LoadScene(scene);
        Host.RunUntil(() => Host.Engine.Scenes.CurrentSceneName == scene, maxFrames: 10, what: "the scene " + scene + " to load");
        Host.RunFrames();
        return Host.Engine.Lifecycle.Components.OfType<TapGame>().Single();
    }

    /// <summary>
    /// Goes through the scene's own camera, so the tests need no pixel numbers. It throws unless
    /// there is exactly one camera.
    /// </summary>
    private Vector2 ScreenPointOf(Vector3 world)
    {
        var p = Host.Engine.Lifecycle.Components.OfType<Camera>().Single().WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    private void ClickAt(Vector3 world)
    {
        Host.ClickAtScreen(ScreenPointOf(world));
        // The click is only queued by the host; these frames let the game take it in before the
        // caller checks anything.
        Host.RunFrames(4);
    }

    private void TouchAt(Vector3 world)
    {
        // The touch helper takes window coordinates, unlike the click helper, hence the extra
        // conversion.
        Host.TouchTapAtWindow(Host.ScreenToWindow(ScreenPointOf(world)));
        Host.RunFrames(4);
    }

    private int Played(string clip) => Host.Backend.RecordingAudio.PlayedClips.Count(c => c == clip);

    private int Sparkles => Host.Engine.Lifecycle.Objects.Count(o => o.Name == "Sparkles");

    [Fact]
    public void A_tap_reaches_the_game_only_on_a_sprite_with_a_collider()
    {
        var game = Load();

        ClickAt(NothingAt);
        ClickAt(GhostAt);
        ClickAt(RockAt);
        TouchAt(RockAt);

        // One entry comes from the mouse and one from the touch. The clicks on empty space and on
        // the collider-less Ghost leave no entry.
        Assert.Equal(["Rock", "Rock"], game.Tapped);
        Assert.False(game.Won);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Taps_while_a_dialog_is_open_or_after_the_win_never_reach_the_game()
    {
        var game = Load();

        game.OpenExplanation();
        ClickAt(RockAt);
        Assert.Empty(game.Tapped);

        game.CloseGameExplanation();
        // Half of the 0.1 s closing delay has passed here, so the dialog still counts as open. The
        // further 0.1 s below brings the total to 0.15 s.
        Host.RunSeconds(0.05f);
        Assert.True(game.ShowingExplanation, "the explanation closes 0.1 s after its button");
        Host.RunSeconds(0.1f);
        Assert.False(game.ShowingExplanation);
        ClickAt(RockAt);
        ClickAt(StarAt);
        // The tap on the star has already won the round, so this one must not be recorded.
        ClickAt(RockAt);

        Assert.Equal(["Rock", "Star"], game.Tapped);
        Assert.True(game.Won);
    }

    [Fact]
    public void A_press_taken_by_a_GUI_button_in_the_frame_before_never_reaches_the_game()
    {
        var game = Load();
        var star = ScreenPointOf(StarAt);
        var button = game.SceneObject.AddComponent<OverlayButton>();
        // GUI space has its origin at the top-left.
        button.Area = new Rect(star.X - 40, Host.Engine.Display.Height - star.Y - 40, 80, 80);

        ClickAt(StarAt);
        Assert.Equal(1, button.Presses);
        Assert.Empty(game.Tapped);
        Assert.False(GameBase.wasClickOnGUI, "the flag is cleared after the frame updates");

        // A tap away from the button must work again, which shows that the earlier GUI press
        // blocks nothing beyond its own click.
        ClickAt(RockAt);
        Assert.Equal(["Rock"], game.Tapped);
    }

    [Fact]
    public void Without_a_start_dialog_the_round_starts_once_before_the_first_frame_and_never_again()
    {
        var game = Load();
        Assert.Equal(1, game.Rounds);
        Assert.Equal(1, Played("new_round"));

        ClickAt(StarAt);
        // Long enough to show that neither the win nor the time after it starts another round.
        Host.RunSeconds(3);

        Assert.Equal(1, game.Rounds);
        Assert.False(game.ShowingStartDialog);
    }

    [Fact]
    public void A_start_dialog_holds_the_round_until_its_button_and_a_second_press_before_it_closes_starts_nothing()
    {
        // Replaces the file from the constructor, so it has to come before Load.
        WriteGameScene("WoodOddShape1", showInstructionPopupAtStart: true);
        var game = Load();
        Assert.True(game.ShowingStartDialog);
        Assert.Equal(0, game.Rounds);
        ClickAt(RockAt);
        Assert.Empty(game.Tapped);

        game.CloseInstructionsAtStart();
        Host.RunFrames();
        // This press comes while the dialog is still closing, and the one further down after it
        // has closed. Neither may start a second round or play its sound again.
        game.CloseInstructionsAtStart();
        Host.RunSeconds(0.2f);
        game.CloseInstructionsAtStart();
        Host.RunSeconds(0.2f);

        Assert.Equal(1, game.Rounds);
        Assert.Equal(1, Played("new_round"));
        Assert.False(game.ShowingStartDialog);
        ClickAt(RockAt);
        Assert.Equal(["Rock"], game.Tapped);
    }

    [Fact]
    public void A_start_dialog_without_instructions_is_skipped()
    {
        // The option asks for a dialog, but with empty text there is nothing to show, so the round
        // has to start at once instead of waiting for a button.
        WriteGameScene("WoodOddShape1", showInstructionPopupAtStart: true, instructions: "");
        var game = Load();
        Assert.False(game.ShowingStartDialog);
        Assert.Equal(1, game.Rounds);
    }

    [Fact]
    public void A_win_plays_the_victory_sound_once_spawns_one_effect_in_front_and_loads_nothing_until_next()
    {
        var game = Load();

        ClickAt(StarAt);
        // Three seconds is longer than the two-second delay of the automatic switch, so a switch
        // that was wrongly active would show.
        Host.RunSeconds(3);

        Assert.True(game.Won);
        Assert.Equal(1, Played("victory"));
        var effect = Host.Engine.Lifecycle.Objects.Single(o => o.Name == "Sparkles");
        // The camera stands at z -10, so -9 is one unit in front of it and nearer than the sprites
        // at z 0.
        Assert.Equal(new Vector3(0, 0, -9), effect.Transform.Position);
        Assert.Equal("WoodOddShape1", Host.Engine.Scenes.CurrentSceneName);
        Assert.Null(game.LoadingScene);

        game.PressNext();
        Host.RunUntil(() => Host.Engine.Scenes.CurrentSceneName == "WoodOddShape2", maxFrames: 10, what: "the next task to load");
    }

    [Fact]
    public void A_next_scene_that_fails_to_load_leaves_the_game_running_and_next_tries_again()
    {
        var game = Load();
        ClickAt(StarAt);
        // The broken file has to be in place before Next is pressed, because the scene is read
        // only when it is loaded.
        _content.Write("scenes/WoodOddShape2.json", "{ broken");

        game.PressNext();
        Host.RunFrames(3);

        Assert.Equal("WoodOddShape1", Host.Engine.Scenes.CurrentSceneName);
        // LoadingScene marks a scene change under way, so it has to return to null after the
        // failure for the second press to be accepted.
        Assert.True(game.LoadingScene is null, "a failed load still counts as a scene change under way");
        Assert.Contains(Errors, e => e.Contains("WoodOddShape2", StringComparison.Ordinal));

        // Restores a valid file, after which the same button must work without reloading the
        // current scene.
        WriteGameScene("WoodOddShape2");
        game.PressNext();
        Host.RunUntil(() => Host.Engine.Scenes.CurrentSceneName == "WoodOddShape2", maxFrames: 10, what: "the next task to load on the second press");
    }

    [Fact]
    public void With_the_automatic_switch_a_win_moves_on_two_seconds_later()
    {
        GameBase.AUTO_SWITCH_TO_NEXT_SCENE_ON_VICTORY = true;
        var game = Load();

        ClickAt(StarAt);
        // The win falls within the frames of the click, so slightly more than 1.8 s has passed
        // since then. The 0.4 s below takes it past the two-second mark.
        Host.RunSeconds(1.8f);
        Assert.Equal("WoodOddShape1", Host.Engine.Scenes.CurrentSceneName);
        Host.RunSeconds(0.4f);

        Assert.Equal("WoodOddShape2", Host.Engine.Scenes.CurrentSceneName);
        Assert.True(game.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Next_after_a_tiles_third_task_records_the_tile_and_loads_the_picture_status_screen()
    {
        // Picks the picture whose number goes into the stored key, here "picture_0_tile_0".
        GUIPictureStatus.nSelectedPicture = 0;
        var game = Load("WoodOddShape3");
        ClickAt(StarAt);

        game.PressNext();
        // A second press while the change is already under way must not disturb the recorded tile
        // or the scene being loaded.
        game.PressNext();
        Host.RunUntil(() => Host.Engine.Scenes.CurrentSceneName == "PictureStatus", maxFrames: 10, what: "the picture status screen to load");

        Assert.Equal(1, Host.Engine.Prefs.GetInt("picture_0_tile_0"));
        Assert.True(GUIPictureStatus.hasJustSolvedTile);
        Assert.Equal(0, GUIPictureStatus.flippingTile);
    }

    [Fact]
    public void The_back_key_leaves_for_the_picture_status_screen_and_beats_the_win_key_in_the_same_frame()
    {
        var game = Load();

        // Both keys are sent before a frame runs, so the game sees them in the same frame and has
        // to choose.
        Host.Send(InputEvent.KeyDown(Key.Escape));
        Host.Send(InputEvent.KeyDown(Key.W));
        Host.RunFrames(2);

        Assert.False(game.Won);
        Assert.Equal("PictureStatus", game.LoadingScene);
        Host.RunUntil(() => Host.Engine.Scenes.CurrentSceneName == "PictureStatus", maxFrames: 10, what: "the picture status screen to load");
    }

    [Fact]
    public void The_win_key_wins_a_round_once()
    {
        var game = Load();

        Host.PressKey(Key.W);
        Host.RunFrames(3);
        // The round is already won, so this press must add neither a second victory sound nor a
        // second effect.
        Host.PressKey(Key.W);
        Host.RunFrames(3);

        Assert.True(game.Won);
        Assert.Equal(1, Played("victory"));
        Assert.Equal(1, Sparkles);
        Assert.Empty(game.Tapped);
    }

    [Fact]
    public void Six_game_scenes_in_a_row_show_the_three_plot_characters_in_turn_starting_with_the_second()
    {
        var shown = new List<int>();
        for (int i = 0; i < 6; i++)
        {
            // The names alternate because Load recognises a finished load by a change of the
            // current scene name.
            Load(i % 2 == 0 ? "WoodOddShape1" : "WoodOddShape2");
            shown.Add(GameBase.curPlotCharacter);
        }
        // The index is static and outlives the scenes. It moves on with each load and wraps at
        // three, so load i shows (i + 1) % 3: the first gives 1 and the third gives 0.
        Assert.Equal([1, 2, 0, 1, 2, 0], shown);
    }

    [Fact]
    public void With_the_sound_switch_off_a_round_and_its_win_play_nothing()
    {
        // Set before Load because the start of the round already plays a sound. The visual effect
        // of the win must still appear.
        MyAudioSettings.IsSoundOn = false;
        var game = Load();

        ClickAt(StarAt);

        Assert.True(game.Won);
        Assert.Empty(Host.Backend.RecordingAudio.PlayedClips);
        Assert.Equal(1, Sparkles);
    }

    [Fact]
    public void The_pausing_wait_lasts_while_the_game_is_not_interactable()
    {
        var game = Load();
        var wait = game.WaitPausing(0.5f);
        Host.RunSeconds(0.25f);
        game.OpenExplanation();
        // By now 1.75 s have passed, far more than the 0.5 s asked for, so only the open dialog
        // can be holding the wait.
        Host.RunSeconds(1.5f);
        Assert.False(wait.IsDone, "the wait must go on while a dialog is open");

        game.CloseGameExplanation();
        // Covers the 0.1 s the dialog takes to close and the whole 0.5 s wait, whether it resumes
        // or starts over.
        Host.RunSeconds(1.2f);
        Assert.True(wait.IsDone);
    }

    [Fact]
    public void The_shared_scene_frame_is_placed_in_front_of_the_camera_when_asked()
    {
        // This scene has only the camera object, so the frame found below can't come from the file
        // itself.
        _content.Write("scenes/WoodOddShape2.json", """
            { "objects": [ { "id": 1, "name": "Main Camera", "position": [0, 0, -10], "components": [
                { "id": 2, "type": "Camera" }, { "id": 3, "type": "AudioSource" }, { "id": 4, "type": "TouchScreen" },
                { "id": 5, "type": "TapGame", "fields": { "showFrameAroundScene": true } }, { "id": 6, "type": "GamePointer" } ] } ] }
            """);
        Load("WoodOddShape2");

        var frame = Host.Engine.Lifecycle.Objects.Single(o => o.Name == "Frame");
        // With the camera at z -10 the frame ends up two units in front of it and 0.2 above its
        // centre.
        Assert.Equal(new Vector3(0, 0.2f, -8), frame.Transform.Position);
    }
}
