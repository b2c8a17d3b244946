/*
 * Drives the real game through a private X server and judges it by the lines it prints and the
 * screenshots it saves. One Xvfb fixture serves the whole class, while each test has its own data
 * folder and game process. StartGame skips when the X tools are missing, starts the game, waits
 * for its first frame and finds the window id that Click and the other xdotool calls need. The
 * full-screen test goes without StartGame and examines a completed run instead.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using LogicLands.App.Tests.Images;
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

/// <summary>Real X11 input: clicks sent with xdotool into the game's window on a private Xvfb server.</summary>
public partial class XvfbInputTests(Xvfb x) : IClassFixture<Xvfb>
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [SkippableFact]
    public void A_click_on_the_GUI_button_counts_once()
    {
        // Declared before the game, so it is disposed after it: the folder is deleted only once
        // the game process object has been disposed.
        using var data = new TempFolder();
        using var game = StartGame(data, out var window);

        Click(window, DemoScene.Button, times: 1);

        Assert.True(game.WaitForLine(DemoScene.ButtonClicked(1), Patience), $"The click did not reach the button.\n{game.Describe()}");
    }

    [SkippableTheory]
    [InlineData("button")]
    [InlineData("star")]
    public void Ten_quick_clicks_make_ten_reactions_and_no_more(string target)
    {
        // The third value is the opening of the other target's lines, so a single match means that
        // a click landed on the wrong part.
        var (at, reaction, other) = target == "button"
            ? (DemoScene.Button, (Func<int, string>)DemoScene.ButtonClicked, "Demo sprite")
            : (DemoScene.Star, DemoScene.StarTapped, "Demo button");
        using var data = new TempFolder();
        using var game = StartGame(data, out var window);

        Click(window, at, times: 10);

        Assert.True(game.WaitForLine(reaction(10), Patience), $"Not every quick click reached the {target}.\n{game.Describe()}");
        // The lines carry a running count, so the tenth shows that no click was lost. The pause
        // gives a surplus eleventh reaction time to be printed before the check that there is
        // none.
        Thread.Sleep(300);
        Assert.Equal(0, game.CountLines(reaction(11)));
        Assert.Equal(0, game.CountLines(other));
    }

    [SkippableFact]
    public void After_a_resize_the_picture_fills_the_window()
    {
        using var data = new TempFolder();
        using var game = StartGame(data, out var window);

        // The shape changes along with the size, from 960 / 640 = 1.5 to 640 / 400 = 1.6. A
        // picture scaled evenly to the new height would be only 600 wide and leave 40 pixels
        // uncovered.
        x.XDoTool("windowsize", window, "640", "400");
        Thread.Sleep(500);
        x.XDoTool("windowfocus", "--sync", window);
        x.XDoTool("key", "--window", window, "F12");

        Assert.True(game.WaitForLine("Screenshot saved to", Patience), $"F12 saved no screenshot.\n{game.Describe()}");
        var match = ScreenshotLine().Match(game.Lines.First(l => l.Contains("Screenshot saved to", StringComparison.Ordinal)));
        Assert.True(match.Success, "The screenshot line has no path and size.");
        Assert.Equal((640, 400), (int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture), int.Parse(match.Groups[3].Value, CultureInfo.InvariantCulture)));
        Assert.StartsWith(data.Path, match.Groups[1].Value);
        var image = RgbaImage.Load(match.Groups[1].Value);
        // The scene's sky reaches every edge: no black bars where the old size ended.
        foreach (var (px, py) in new[] { (2, 2), (image.Width - 3, 2), (image.Width - 3, image.Height / 2), (2, image.Height / 2) })
        {
            // Black fails both conditions, and even pure blue (0, 0, 255) fails the sum. At 640 x
            // 400 the upper right probe is (637, 2), two pixels in from the border.
            var (r, g, b) = image[px, py];
            Assert.True(b > 150 && r + g + b > 300, $"The pixel at ({px}, {py}) should be sky but is ({r}, {g}, {b}).");
        }
    }

    [SkippableFact]
    public void Full_screen_fills_the_display_at_its_native_resolution()
    {
        // Needed here as well because this test does not pass through StartGame, where the others
        // skip.
        Skip.If(x.MissingReason is not null, x.MissingReason);
        using var data = new TempFolder();
        var shot = data.File("full.png");

        var run = AppProcess.Run(Drivers.X11(x.Display), "--fullscreen", "--frames", "30", "--mute", "--data-dir", data.Path, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = RgbaImage.Load(shot);
        Assert.Equal((Xvfb.ScreenWidth, Xvfb.ScreenHeight), (image.Width, image.Height));
    }

    private AppProcess StartGame(TempFolder data, out string window)
    {
        Skip.If(x.MissingReason is not null, x.MissingReason);
        var game = AppProcess.Start(Drivers.X11(x.Display), "--windowed", DemoScene.WindowSize, "--mute", "--data-dir", data.Path);
        Assert.True(game.WaitForLine(DemoScene.FirstFrame, Patience), $"The game showed no frame.\n{game.Describe()}");
        // The search prints one id per line and the first is taken. The anchors keep out windows
        // whose title merely contains the name, and --sync waits until a match exists.
        window = x.XDoTool("search", "--sync", "--name", "^Logic Lands$").Split('\n')[0];
        return game;
    }

    /// <summary>Presses and releases <paramref name="times"/> times as fast as xdotool can, so several land between two frames.</summary>
    private void Click(string window, (int X, int Y) at, int times)
    {
        x.XDoTool("mousemove", "--window", window, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
        // The first "1" is the delay in milliseconds between clicks, the last one is the left
        // mouse button.
        x.XDoTool("click", "--repeat", times.ToString(CultureInfo.InvariantCulture), "--delay", "1", "1");
    }

    /// <summary>
    /// For "Screenshot saved to /tmp/a.png (640 x 400)" the groups are the path, 640 and 400. The
    /// greedy first group keeps a path with spaces or brackets whole.
    /// </summary>
    [GeneratedRegex(@"Screenshot saved to (.+) \((\d+) x (\d+)\)")]
    private static partial Regex ScreenshotLine();
}
