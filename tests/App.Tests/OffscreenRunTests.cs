/*
 * Runs the built game off screen as a child process and checks what it leaves behind: exit code,
 * screenshot, log file, start-up profile and messages. Each test passes a new temporary folder as
 * --data-dir, so a file found there comes from that run. A frame limit makes the game end by
 * itself, and the full output goes into the assert message when a run fails.
 */
using LogicLands.App.Tests.Images;
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

public class OffscreenRunTests
{
    [Fact]
    public void The_demo_scene_after_sixty_frames_matches_the_golden_image()
    {
        using var temp = new TempFolder();
        var shot = temp.File("demo.png");

        var run = AppProcess.Run(Drivers.Offscreen(), "--frames", "60", "--windowed", DemoScene.WindowSize, "--mute", "--data-dir", temp.Path, "--screenshot", shot);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), $"No screenshot was written.\n{run}");
        var image = RgbaImage.Load(shot);
        // The size is checked before a pixel is read, since the star's position only makes sense
        // in a picture of the scene's size.
        Assert.True(image.Width == DemoScene.Width && image.Height == DemoScene.Height, $"The screenshot is {image.Width} x {image.Height}.");
        var (r, g, b) = image[DemoScene.Star.X, DemoScene.Star.Y];
        // A quick look at one pixel gives a clearer message than the golden image would if the
        // star is missing.
        Assert.True(r > 200 && g > 150 && b < 150, $"The star's centre should be yellow but is ({r}, {g}, {b}).");
        GoldenImage.AssertMatches(shot, "demo.png");
    }

    [Fact]
    public void A_scene_outside_the_build_list_is_refused_with_a_message()
    {
        using var temp = new TempFolder();

        var run = AppProcess.Run(Drivers.Offscreen(), "--scene", "NoSuchScene", "--frames", "1", "--mute", "--data-dir", temp.Path);

        // The refusal uses the same exit code as a malformed command line, although the arguments
        // themselves parse.
        Assert.True(run.ExitCode == (int)ExitCode.BadArguments, run.ToString());
        Assert.Contains("no scene 'NoSuchScene'", run.Errors);
    }

    [Fact]
    public void A_run_keeps_its_log_in_the_data_folder()
    {
        using var temp = new TempFolder();

        var run = AppProcess.Run(Drivers.Offscreen(), "--frames", "2", "--mute", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var logFile = temp.File("logiclands.log");
        Assert.True(File.Exists(logFile), $"No log file in the data folder.\n{run}");
        var logged = File.ReadAllText(logFile);
        Assert.Contains("Logic Lands starting", logged);
        // The starting line alone would also be there after a crash; this one shows that the run
        // reached its end.
        Assert.Contains("Logic Lands quit.", logged);
    }

    [Fact]
    public void A_run_leaves_the_start_up_profile_that_speeds_up_the_next_start()
    {
        using var temp = new TempFolder();

        var run = AppProcess.Run(Drivers.Offscreen(), "--frames", "2", "--mute", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        var profile = new FileInfo(temp.File(StartupJitProfile.FileName));
        // An empty file would not do, so the length is checked as well as the existence.
        Assert.True(profile.Exists && profile.Length > 0, $"No start-up profile in the data folder, so every start compiles on the main thread.\n{run}");
    }

    /// <summary>
    /// RU must pass without the warning and XX must cause it, but both runs have to end with exit
    /// code zero.
    /// </summary>
    [Theory]
    [InlineData("RU", false)]
    [InlineData("XX", true)]
    public void A_language_without_strings_is_a_warning_and_the_game_goes_on(string language, bool warned)
    {
        using var temp = new TempFolder();

        var run = AppProcess.Run(Drivers.Offscreen(), "--lang", language, "--frames", "2", "--mute", "--data-dir", temp.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(warned, run.Errors.Contains($"No strings for the language '{language}'", StringComparison.Ordinal));
    }
}
