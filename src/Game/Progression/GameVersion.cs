namespace LogicLands.Game.Progression;

/// <summary>Build switches that turn the testing aids on or off.</summary>
public static class GameVersion
{
    /// <summary>While false, testing aids are shown; the world map and picture status screens flip it with the T key.</summary>
    public static bool RELEASE = true;

    /// <summary>While true, the W key wins the current game round at once.</summary>
    public static readonly bool WITH_CHEATS = true;

    /// <summary>While true, the screenshot maker stays alive across scenes and the resolution screen offers its longer list.</summary>
    public static readonly bool FOR_SCREENSHOTS = false;

    internal static void ResetClassWideState() => RELEASE = true;
}
