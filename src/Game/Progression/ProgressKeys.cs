using System.Globalization;

namespace LogicLands.Game.Progression;

/// <summary>The keys of the progress records in the preference store; numbers in plain decimal.</summary>
public static class ProgressKeys
{
    /// <summary>1 once the shuffled scene order has been stored.</summary>
    public const string HAS_RANDOMIZED_SCENES = "HAS_RANDOMIZED_SCENES";

    /// <summary>1 once tile <paramref name="tile"/> of picture <paramref name="picture"/> is uncovered.</summary>
    public static string Tile(int picture, int tile) => "picture_" + Number(picture) + "_tile_" + Number(tile);

    /// <summary>1 once every tile of picture <paramref name="picture"/> is uncovered.</summary>
    public static string PictureSolved(int picture) => "picture_solved_" + Number(picture);

    /// <summary>The scene name at position <paramref name="index"/> of the shuffled order.</summary>
    public static string Scene(int index) => "SCENE_" + Number(index);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
