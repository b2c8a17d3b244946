namespace LogicLands.Game.Foundation;

/// <summary>The preference store and the random generator the game's class-wide code uses.</summary>
internal static class GameServices
{
    public static IPreferences Prefs { get; set; } = new MemoryPreferences();

    public static IRandomNumbers Random { get; set; } = new SystemRandomNumbers();

    internal static void ResetClassWideState()
    {
        Prefs = new MemoryPreferences();
        Random = new SystemRandomNumbers();
    }
}
