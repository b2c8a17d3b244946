using System.Collections.Frozen;
using LogicLands.Platform.Hosting;

namespace LogicLands.Game.Progression;

/// <summary>
/// The 135 game scenes in play order (five pictures of 3 × 3 tiles, three tasks per tile), the
/// arithmetic between a position and its picture, tile and task, and the rule that picks the
/// scene after a won task.
/// </summary>
public static class ScenesNavigation
{
    public const int NUM_LOCATIONS = 5;
    public const int TILES_PER_PICTURE = 9;
    public const int TASKS_PER_TILE = 3;
    public const int SCENES_PER_PICTURE = TILES_PER_PICTURE * TASKS_PER_TILE;
    public const int NUM_SCENES = NUM_LOCATIONS * SCENES_PER_PICTURE;

    /// <summary>Each tile's scene-name prefix, by picture and tile; its tasks add "1", "2" and "3".</summary>
    private static readonly string[][] TilePrefixes =
    [
        ["WoodOddShape", "WoodPatch", "WoodFrames", "WoodSequence", "WoodBlocks", "WoodAnalogy", "WoodMemoryCards", "WoodHalves", "WoodSudoku"],
        ["IceTopView", "IceSequence", "IceCells", "IceCorrectionTask", "IceAnalogy", "IceIntersection", "IceSame", "IceOddShape", "IceRecallSubset"],
        ["CandyPatch", "CandyAnalogy", "CandyRhythm", "CandyCorrectionTask", "CandyOddShape", "CandySequence", "CandyTopView", "CandySudoku", "CandyRecallSubset"],
        ["MetalAnalogy", "MetalSame", "MetalSequence", "MetalTopView", "MetalBottomView", "MetalOddShape", "MetalCells", "MetalRhythm", "MetalKey"],
        ["StoneOddShape", "StoneAnalogy", "StoneTile", "StoneSequence", "StoneBlocks", "StoneCubeSurface", "StoneMemoryCards", "StoneHalves", "StoneSudoku"],
    ];

    private static readonly string[] PlayOrder = BuildPlayOrder();
    private static readonly FrozenSet<string> GameSceneNames = PlayOrder.ToFrozenSet(StringComparer.Ordinal);

    /// <summary>When true the order is shuffled once and the shuffled order is stored; false in this game.</summary>
    public static bool RANDOMIZE_SCENES_ORDER;

    /// <summary>The scene names in play order; read it through <see cref="GetScenes"/>.</summary>
    public static string[] SCENES = [.. PlayOrder];

    /// <summary>A stored shuffled order still has to be read back this run.</summary>
    private static bool needToLoadScenesOrder = true;

    /// <summary>The scene order (the same array every time; callers must not change it).</summary>
    public static string[] GetScenes()
    {
        if (!RANDOMIZE_SCENES_ORDER)
            return SCENES;
        var prefs = Engine.Current.Prefs;
        if (prefs.GetInt(ProgressKeys.HAS_RANDOMIZED_SCENES, 0) == 0)
        {
            Shuffle();
            SaveOrder();
            prefs.SetInt(ProgressKeys.HAS_RANDOMIZED_SCENES, 1);
            needToLoadScenesOrder = false;
        }
        else if (needToLoadScenesOrder)
        {
            LoadOrder();
            needToLoadScenesOrder = false;
        }
        return SCENES;
    }

    /// <summary>List position of task <paramref name="task"/> of tile <paramref name="tile"/> of picture <paramref name="picture"/>.</summary>
    public static int GetSceneIndex(int picture, int tile, int task) => SCENES_PER_PICTURE * picture + TASKS_PER_TILE * tile + task;

    public static int PictureOfScene(int index) => index / SCENES_PER_PICTURE;

    /// <summary>Tiles are numbered row by row from the top-left: 3 × row + column.</summary>
    public static int TileOfScene(int index) => index / TASKS_PER_TILE % TILES_PER_PICTURE;

    public static int TaskOfScene(int index) => index % TASKS_PER_TILE;

    /// <summary>
    /// The scene to load after <paramref name="currentScene"/> is won. After a tile's third task it
    /// is the picture status screen, and the first win of that tile of the selected picture is
    /// recorded and handed over for the uncovering animation; otherwise it is the tile's next task.
    /// </summary>
    public static string GetNextScene(string currentScene)
    {
        var scenes = GetScenes();
        int i = Array.IndexOf(scenes, currentScene);
        if (i < 0)
            Engine.Current.Log.Error("Scene " + currentScene + " is missing is SCENES");
        if (i % TASKS_PER_TILE != TASKS_PER_TILE - 1)
            return scenes[i + 1];

        int tile = (i - 2) / TASKS_PER_TILE % TILES_PER_PICTURE;
        // The record goes to the picture the player chose, not the one the position belongs to.
        var key = ProgressKeys.Tile(GUIPictureStatus.nSelectedPicture, tile);
        var prefs = Engine.Current.Prefs;
        if (prefs.GetInt(key, 0) == 0)
        {
            prefs.SetInt(key, 1);
            GUIPictureStatus.hasJustSolvedTile = true;
            GUIPictureStatus.flippingTile = tile;
        }
        return SceneNames.PICTURE_STATUS;
    }

    private static string[] BuildPlayOrder() =>
        [.. TilePrefixes.SelectMany(tiles => tiles).SelectMany(prefix => new[] { prefix + "1", prefix + "2", prefix + "3" })];

    /// <summary>Draws each position's scene from what is left, across all pictures and tiles.</summary>
    private static void Shuffle()
    {
        var work = new List<string>(SCENES);
        for (int p = 0; work.Count > 0; p++)
        {
            int j = Engine.Current.Random.Range(0, work.Count);
            SCENES[p] = work[j];
            work.RemoveAt(j);
        }
    }

    private static void SaveOrder()
    {
        var prefs = Engine.Current.Prefs;
        for (int i = 0; i < SCENES.Length; i++)
            prefs.SetString(ProgressKeys.Scene(i), SCENES[i]);
        Engine.Current.Log.Info("Randomized scenes order saved");
    }

    /// <summary>
    /// A stored name is taken only when it is one of the game's scenes and a registered scene;
    /// anything else (a damaged store) keeps the built-in entry.
    /// </summary>
    private static void LoadOrder()
    {
        var engine = Engine.Current;
        var prefs = engine.Prefs;
        for (int i = 0; i < SCENES.Length; i++)
        {
            var stored = prefs.GetString(ProgressKeys.Scene(i), "");
            if (GameSceneNames.Contains(stored) && engine.Scenes.IsRegistered(stored))
                SCENES[i] = stored;
            else
                engine.Log.Error("Stored scene order " + ProgressKeys.Scene(i) + " holds '" + stored + "', which is not a registered game scene; keeping " + SCENES[i]);
        }
        engine.Log.Info("Randomized scenes order loaded");
    }

    internal static void ResetClassWideState()
    {
        RANDOMIZE_SCENES_ORDER = false;
        SCENES = [.. PlayOrder];
        needToLoadScenesOrder = true;
    }
}
