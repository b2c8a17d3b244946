namespace LogicLands.App.Tests.Running;

/// <summary>Where the demo scene's parts are in a 960 x 640 window, and the lines the demo prints when it reacts.</summary>
public static class DemoScene
{
    public const int Width = 960;
    public const int Height = 640;
    public const string WindowSize = "960x640";

    /// <summary>The centre of the click-counting GUI button (GUI pixels, origin top-left).</summary>
    public static readonly (int X, int Y) Button = (154, 66);

    /// <summary>The centre of the tappable star sprite.</summary>
    public static readonly (int X, int Y) Star = (256, 336);

    public static string ButtonClicked(int count) => $"Demo button clicked ({count})";
    public static string StarTapped(int count) => $"Demo sprite Star tapped ({count})";

    public const string FirstFrame = "First frame presented";
}
