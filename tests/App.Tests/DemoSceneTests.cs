/*
 * Plays the demo scene without a window and judges it by its log lines, its last frame and the
 * recorded audio calls. Each test starts from LoadDemo, sends taps or clicks at positions taken
 * from DemoScene, and runs a few frames so that the scene can react. Count then tells how often an
 * exact message was logged.
 */
using System.Numerics;
using LogicLands.App.Demo;
using LogicLands.App.Tests.Running;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Hosting;

namespace LogicLands.App.Tests;

/// <summary>The demo scene on the headless host: what its parts answer to, mouse and touch alike.</summary>
public class DemoSceneTests
{
    private static HeadlessHost LoadDemo()
    {
        var host = new HeadlessHost(DemoScene.Width, DemoScene.Height, settings: new EngineSettings { ContentRoot = Path.Combine(AppContext.BaseDirectory, "content") });
        // The scene's components live in the app's assembly, which is registered before the scene
        // that uses them is loaded.
        host.Engine.Scenes.RegisterAssembly(typeof(ClickCounter).Assembly);
        host.Engine.Scenes.LoadScene("Demo");
        host.RunFrames(2);
        // A failed load shows up as a wrong scene name, and the logged errors become the assert
        // message.
        Assert.True(host.Engine.Scenes.CurrentSceneName == "Demo", string.Join('\n', host.Log.Errors));
        return host;
    }

    private static int Count(HeadlessHost host, string line) => host.Log.Messages(LogLevel.Info).Count(m => m == line);

    private static Vector2 At((int X, int Y) p) => new(p.X, p.Y);

    [Fact]
    public void The_demo_scene_loads_without_errors()
    {
        var host = LoadDemo();

        Assert.Empty(host.Log.Errors);
        Assert.True(host.Engine.LastFrame.Cameras[0].Items.Count >= 6, "The demo draws fewer sprites than it has.");
    }

    [Fact]
    public void A_finger_tap_on_the_button_counts_once_like_a_click()
    {
        var host = LoadDemo();

        host.TouchTapAtWindow(At(DemoScene.Button));
        host.RunFrames(3);
        host.ClickAtWindow(At(DemoScene.Button));
        host.RunFrames(3);

        Assert.Equal(1, Count(host, DemoScene.ButtonClicked(1)));
        Assert.Equal(1, Count(host, DemoScene.ButtonClicked(2)));
        // If the tap also counted as a mouse click, the two inputs would make three counts, so the
        // third message must be absent.
        Assert.Equal(0, Count(host, DemoScene.ButtonClicked(3)));
    }

    [Fact]
    public void The_star_answers_a_finger_and_the_mouse_but_not_a_tap_beside_it()
    {
        var host = LoadDemo();

        host.TouchTapAtWindow(At(DemoScene.Star));
        host.RunFrames(3);
        host.ClickAtWindow(At(DemoScene.Star));
        host.RunFrames(3);
        // This click lands 150 pixels to the right of the star's centre and must leave the count
        // at two.
        host.ClickAtWindow(new Vector2(DemoScene.Star.X + 150, DemoScene.Star.Y));
        host.RunFrames(3);

        Assert.Equal(1, Count(host, DemoScene.StarTapped(1)));
        Assert.Equal(1, Count(host, DemoScene.StarTapped(2)));
        Assert.Equal(0, Count(host, DemoScene.StarTapped(3)));
    }

    [Fact]
    public void The_music_loops_from_the_start()
    {
        var host = LoadDemo();

        // LoadDemo has run only two frames, so the looping Play call must come that early.
        Assert.Contains(host.Backend.RecordingAudio.Calls, c => c.Operation == "Play" && c.Clip == "music_title" && c.Loop);
    }
}
