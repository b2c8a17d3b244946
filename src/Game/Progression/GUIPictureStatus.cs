using LogicLands.Game.Foundation;

namespace LogicLands.Game.Progression;

/// <summary>
/// The picture status screen. Its class-wide hand-over values carry the selected picture and a
/// newly won tile from the world map and the games to the screen.
/// </summary>
public sealed class GUIPictureStatus : CheckedBehaviour
{
    /// <summary>The picture (location) being played; set when a location is tapped on the world map.</summary>
    [CanBeZero] public static int nSelectedPicture = 1;

    /// <summary>A tile has just been won for the first time and waits for its uncovering animation.</summary>
    public static bool hasJustSolvedTile;

    /// <summary>Which tile the screen uncovers.</summary>
    [CanBeZero] public static int flippingTile;

    internal static void ResetClassWideState()
    {
        nSelectedPicture = 1;
        hasJustSolvedTile = false;
        flippingTile = 0;
    }
}
