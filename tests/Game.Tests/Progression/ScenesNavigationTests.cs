/*
 * Checks the static ScenesNavigation: index arithmetic, the scene list, the next-scene rule and
 * the optional stored shuffle. A scene's position is picture * 27 + tile * 3 + task, each counted
 * from zero. GetNextScene does more than answer: after a tile's last task it writes a record to
 * the preference store and hands the tile to GUIPictureStatus, so the tests read both back. The
 * order, the shuffle flag and the selected picture are class-wide state, which a test must set
 * before the call that depends on it.
 */
using LogicLands.Game.Foundation;
using LogicLands.Game.Progression;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Randomness;
using LogicLands.Platform.Storage;

namespace LogicLands.Game.Tests.Progression;

public class ScenesNavigationTests : GameTest
{
    private PreferenceStore Prefs => Host.Engine.Prefs;

    /// <summary>
    /// The 45 keys a tile record can have, from picture_0_tile_0 to picture_4_tile_8.
    /// </summary>
    private static readonly string[] AllTileKeys =
        [.. Enumerable.Range(0, 5).SelectMany(n => Enumerable.Range(0, 9).Select(m => "picture_" + n + "_tile_" + m))];

    /// <summary>
    /// Probes the store for each known key, so a record under a key outside AllTileKeys would go
    /// unnoticed. Ordinal order makes the result comparable with a sorted expectation.
    /// </summary>
    private string[] TileRecords() => [.. AllTileKeys.Where(Prefs.HasKey).Order(StringComparer.Ordinal)];

    /// <summary>Always draws the largest value allowed.</summary>
    private sealed class LastDraw : IRandomSource
    {
        /// <summary>
        /// Bounds are exclusive, so with 135 entries left this gives 134, the last valid index.
        /// </summary>
        public long NextBelow(long exclusiveBound) => exclusiveBound - 1;
    }

    /// <summary>
    /// The rows sit at both ends of the list and at picture borders: index 26 is the last task of
    /// picture 0 and 27 the first of picture 1. For (2, 4, 1) the sum is 54 + 12 + 1 = 67.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, "WoodOddShape1")]
    [InlineData(0, 8, 2, 26, "WoodSudoku3")]
    [InlineData(1, 0, 0, 27, "IceTopView1")]
    [InlineData(1, 3, 1, 37, "IceCorrectionTask2")]
    [InlineData(2, 4, 1, 67, "CandyOddShape2")]
    [InlineData(3, 8, 0, 105, "MetalKey1")]
    [InlineData(4, 5, 2, 125, "StoneCubeSurface3")]
    [InlineData(4, 8, 2, 134, "StoneSudoku3")]
    public void Picture_tile_and_task_map_to_the_list_position_and_back(int picture, int tile, int task, int index, string scene)
    {
        Assert.Equal(index, ScenesNavigation.GetSceneIndex(picture, tile, task));
        Assert.Equal((picture, tile, task), (ScenesNavigation.PictureOfScene(index), ScenesNavigation.TileOfScene(index), ScenesNavigation.TaskOfScene(index)));
        Assert.Equal(scene, ScenesNavigation.GetScenes()[index]);
    }

    [Fact]
    public void The_list_holds_135_distinct_scenes_whose_names_end_in_their_task_number()
    {
        var scenes = ScenesNavigation.GetScenes();
        Assert.Equal(135, scenes.Length);
        Assert.Equal(135, scenes.Distinct().Count());
        for (int i = 0; i < scenes.Length; i++)
        {
            // Tasks count from zero but names from one, so index 37, task 1, must end in "2".
            Assert.EndsWith((ScenesNavigation.TaskOfScene(i) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), scenes[i], StringComparison.Ordinal);
            // Subtracting the task gives the first scene of the same tile; without the final digit
            // both names must match. Index 37 is compared with index 36.
            Assert.Equal(scenes[i][..^1], scenes[i - ScenesNavigation.TaskOfScene(i)][..^1]);
        }
        Assert.Same(scenes, ScenesNavigation.GetScenes());
    }

    /// <summary>Current scene, selected picture, tile records set before, expected next scene, expected records after, expected uncovering hand-over (tile or -1).</summary>
    [Theory]
    [InlineData("WoodOddShape1", 0, "", "WoodOddShape2", "", -1)]
    [InlineData("WoodOddShape2", 0, "", "WoodOddShape3", "", -1)]
    [InlineData("WoodOddShape3", 0, "", "PictureStatus", "picture_0_tile_0", 0)]
    [InlineData("WoodSudoku3", 0, "", "PictureStatus", "picture_0_tile_8", 8)]
    [InlineData("IceTopView1", 1, "", "IceTopView2", "", -1)]
    [InlineData("IceSame3", 1, "", "PictureStatus", "picture_1_tile_6", 6)]
    [InlineData("StoneSudoku3", 4, "", "PictureStatus", "picture_4_tile_8", 8)]
    [InlineData("IceSame3", 3, "", "PictureStatus", "picture_3_tile_6", 6)]
    [InlineData("WoodOddShape3", 0, "picture_0_tile_0", "PictureStatus", "picture_0_tile_0", -1)]
    [InlineData("WoodOddShape3", 0, "picture_0_tile_1", "PictureStatus", "picture_0_tile_0 picture_0_tile_1", 0)]
    public void The_next_scene_rule_moves_through_a_tile_and_records_its_first_win(
        string current, int selectedPicture, string recordsBefore, string expectedNext, string recordsAfter, int expectedFlip)
    {
        // The record is filed under the selected picture, not the one the scene belongs to:
        // IceSame3 with picture 3 selected gives picture_3_tile_6.
        GUIPictureStatus.nSelectedPicture = selectedPicture;
        foreach (var key in recordsBefore.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Prefs.SetInt(key, 1);

        Assert.Equal(expectedNext, ScenesNavigation.GetNextScene(current));

        Assert.Equal(recordsAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(StringComparer.Ordinal), TileRecords());
        Assert.All(TileRecords(), k => Assert.Equal(1, Prefs.GetInt(k)));
        // The hand-over happens only on a first win: if the tile's record exists beforehand, the
        // next scene is still PictureStatus but the flag stays false.
        Assert.Equal(expectedFlip >= 0, GUIPictureStatus.hasJustSolvedTile);
        // With no hand-over flippingTile is 0, which is also a valid tile, so the flag has to be
        // checked to tell the two apart.
        Assert.Equal(Math.Max(expectedFlip, 0), GUIPictureStatus.flippingTile);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("Nowhere")]
    [InlineData("PictureStatus")]
    public void A_scene_missing_from_the_list_is_logged_and_leads_to_the_first_scene(string current)
    {
        Assert.Equal("WoodOddShape1", ScenesNavigation.GetNextScene(current));
        Assert.Equal(["Scene " + current + " is missing is SCENES"], Errors);
        Assert.Empty(TileRecords());
    }

    [Fact]
    public void With_the_shuffle_off_the_store_never_receives_scene_order_keys()
    {
        // Walks all 135 scenes, so each tile's third task is won once while the selected picture
        // stays the same; that leaves nine records, not 45.
        for (int i = 0; i < 135; i++)
            ScenesNavigation.GetNextScene(ScenesNavigation.GetScenes()[i]);

        Assert.False(Prefs.HasKey("HAS_RANDOMIZED_SCENES"));
        Assert.DoesNotContain(Enumerable.Range(0, 135), i => Prefs.HasKey("SCENE_" + i));
        // Every third task wrote the record of its tile for the selected picture (1 at start-up).
        Assert.Equal(Enumerable.Range(0, 9).Select(m => "picture_1_tile_" + m), TileRecords());
    }

    [Fact]
    public void The_shuffled_order_is_stored_once_and_read_back_in_a_later_run_taking_only_registered_game_scenes()
    {
        var builtIn = ScenesNavigation.GetScenes().ToArray();
        // Must be set before the next GetScenes call, which is the one that shuffles and saves.
        ScenesNavigation.RANDOMIZE_SCENES_ORDER = true;
        // Always drawing the last remaining entry reverses the list.
        Host.Engine.Random.UseSource(new LastDraw());

        // Copied, so that the comparisons after the reset do not depend on the array the class
        // holds.
        var shuffled = ScenesNavigation.GetScenes().ToArray();

        Assert.Equal(builtIn.Reverse(), shuffled);
        Assert.Equal(1, Prefs.GetInt("HAS_RANDOMIZED_SCENES"));
        Assert.Equal("StoneSudoku3", Prefs.GetString("SCENE_0"));
        Assert.Equal("WoodOddShape1", Prefs.GetString("SCENE_134"));
        Assert.Equal(["Randomized scenes order saved"], Host.Log.Messages(LogLevel.Info));
        Assert.Same(ScenesNavigation.GetScenes(), ScenesNavigation.GetScenes());

        // A later run: the in-memory order starts over, the store keeps what was saved, one entry damaged.
        Prefs.SetString("SCENE_5", "../../secret");
        // StartScreen is put in the registry below, so its rejection shows that being registered
        // is not enough: the name must also be a game scene.
        Prefs.SetString("SCENE_9", "StartScreen");
        // The build list holds every game scene but the one stored at position 7.
        using var content = new GameContent(Host);
        // Position 7 of the reversed list holds builtIn[127]. Leaving that name out makes an
        // undamaged stored entry invalid.
        content.Registry([.. builtIn.Where(n => n != shuffled[7]), "StartScreen"]);
        // The flag is set again after this reset, so that the load runs with the shuffle on.
        ClassWideState.ResetAll();
        // Taken after the first shuffle; an unchanged count at the end proves that loading drew no
        // random numbers.
        var draws = Host.Engine.Random.DrawCount;
        ScenesNavigation.RANDOMIZE_SCENES_ORDER = true;

        var loaded = ScenesNavigation.GetScenes();

        // A rejected entry falls back to the built-in name for its own position, while its
        // neighbours keep their stored names.
        var expected = shuffled.ToArray();
        foreach (var i in new[] { 5, 7, 9 })
            expected[i] = builtIn[i];
        Assert.Equal(expected, loaded);
        Assert.Equal(
            [Rejected(5, "../../secret"), Rejected(7, shuffled[7]), Rejected(9, "StartScreen")],
            Errors);
        string Rejected(int i, string name) => "Stored scene order SCENE_" + i + " holds '" + name + "', which is not a registered game scene; keeping " + builtIn[i];
        Assert.Equal("Randomized scenes order loaded", Host.Log.Messages(LogLevel.Info).Last());
        Assert.Equal(draws, Host.Engine.Random.DrawCount);
    }
}
