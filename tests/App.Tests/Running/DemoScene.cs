namespace LogicLands.App.Tests.Running;

/// <summary>Where the demo scene's parts are in a 960 x 640 window, and the lines the demo prints when it reacts.</summary>
public static class DemoScene
{
    public const int Width = 960;
    public const int Height = 640;
    public const string WindowSize = "960x640";

    /// <summary>The centre of the click-counting GUI button (GUI pixels, origin top-left).</summary>
    public static readonly (int X, int Y) Button = (144, 60);

    /// <summary>The centre of the tappable ball sprite.</summary>
    public static readonly (int X, int Y) Ball = (256, 320);

    public static string ButtonClicked(int count) => $"Demo button clicked ({count})";
    public static string BallTapped(int count) => $"Demo sprite Ball tapped ({count})";

    public const string FirstFrame = "First frame presented";
}
