using System.Globalization;
using System.Numerics;
using LogicLands.Game.Gui;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Input;

namespace LogicLands.Game.Tests.Gui;

public class TouchScreenTests : GameTest
{
    /// <summary>
    /// Sends a script of operating-system events, one frame per ';'-separated group, through the
    /// real input system. Events: "md x y" / "mm x y" / "mu x y" for the primary mouse button and
    /// pointer, "td f x y" / "tm f x y" / "tu f x y" / "tc f x y" for finger f, at screen points.
    /// </summary>
    private List<string> Play(string script, Action<TouchScreen>? setUp = null)
    {
        var screen = Place<TouchScreen>("camera", setUp);
        var recorder = screen.SceneObject.AddComponent<GestureRecorder>();
        foreach (var frame in script.Split(';'))
        {
            foreach (var e in frame.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                Host.Send(Parse(e));
            Host.RunFrames();
        }
        // Events become visible to frame updates one frame after they arrive.
        Host.RunFrames(3);
        return recorder.Gestures;
    }

    private InputEvent Parse(string e)
    {
        var w = e.Split(' ');
        float N(int i) => float.Parse(w[i], CultureInfo.InvariantCulture);
        Vector2 At(int i) => Host.ScreenToWindow(new Vector2(N(i), N(i + 1)));
        return w[0] switch
        {
            "md" => InputEvent.PointerDown(At(1)),
            "mm" => InputEvent.PointerMove(At(1)),
            "mu" => InputEvent.PointerUp(At(1)),
            "td" => InputEvent.TouchDown((long)N(1), At(2)),
            "tm" => InputEvent.TouchMove((long)N(1), At(2)),
            "tu" => InputEvent.TouchUp((long)N(1), At(2)),
            "tc" => InputEvent.TouchCancel((long)N(1), At(2)),
            _ => throw new ArgumentException("unknown script event " + e),
        };
    }

    [Theory]
    // Mouse path.
    [InlineData("mm 100 100, md 100 100, mu 100 100", "down 100,100 | up 100,100 | tap 100,100")]
    [InlineData("md 100 100; mm 110 100; mu 110 100", "down 100,100 | up 110,100 | tap 110,100")]
    [InlineData("md 100 100; mm 111 100; mu 111 100", "down 100,100 | drag 11,0>111,100 | up 111,100 | drag 0,0>111,100")]
    [InlineData("md 100 100; mm 105 100; mm 120 100; mu 120 100", "down 100,100 | drag 20,0>120,100 | up 120,100 | drag 0,0>120,100")]
    [InlineData("md 100 100; mm 120 100; ; ; mu 120 100", "down 100,100 | drag 20,0>120,100 | drag 0,0>120,100 | drag 0,0>120,100 | up 120,100 | drag 0,0>120,100")]
    [InlineData("md 100 100; mm 120 100; mm 100 100; mu 100 100", "down 100,100 | drag 20,0>120,100 | drag -20,0>100,100 | up 100,100 | drag 0,0>100,100")]
    [InlineData("md 100 100; mm 150 100; mu 150 100; md 300 300; mu 300 300", "down 100,100 | drag 50,0>150,100 | up 150,100 | drag 0,0>150,100 | down 300,300 | up 300,300 | tap 300,300")]
    // Touch path.
    [InlineData("td 1 100 100, tu 1 100 100", "down 100,100 | up 100,100 | tap 100,100")]
    [InlineData("td 1 100 100; tm 1 106 108; tu 1 106 108", "down 100,100 | up 106,108 | tap 106,108")]
    [InlineData("td 1 100 100; tm 1 105 100; tm 1 112 100; tu 1 112 100", "down 100,100 | drag 7,0>112,100 | up 112,100 | drag 0,0>112,100")]
    [InlineData("td 1 100 100; tm 1 120 100; ; ; tu 1 125 100", "down 100,100 | drag 20,0>120,100 | up 125,100 | drag 5,0>125,100")]
    [InlineData("td 1 100 100; tm 1 130 100; tc 1 130 100; td 1 200 200; tu 1 200 200", "down 100,100 | drag 30,0>130,100 | cancel | down 200,200 | up 200,200 | tap 200,200")]
    [InlineData("td 1 100 100, td 2 300 300; tm 2 350 300; tu 2 350 300; tu 1 100 100", "down 100,100 | up 100,100 | tap 100,100")]
    [InlineData("td 1 100 100, mm 200 200, md 200 200; mu 200 200, tu 1 100 100", "down 100,100 | up 100,100 | tap 100,100")]
    public void Event_sequences_become_the_expected_gestures(string script, string expected)
    {
        Assert.Equal(expected.Split(" | "), Play(script));
    }

    [Fact]
    public void The_editor_set_tolerance_replaces_the_default()
    {
        Assert.Equal(
            ["down 100,100", "up 125,100", "tap 125,100"],
            Play("md 100 100; mm 125 100; mu 125 100", s => s.tapTolerancePixels = 30));
    }

    [Fact]
    public void Dragging_flag_is_set_only_while_a_press_is_a_drag_and_gestures_without_handlers_are_skipped()
    {
        var screen = Place<TouchScreen>("camera");
        var seen = new List<bool>();
        Host.Send(InputEvent.PointerDown(Host.ScreenToWindow(new Vector2(100, 100))));
        foreach (var x in new[] { 105f, 140f, 100f })
        {
            Host.RunFrames();
            seen.Add(screen.bIsDragging);
            Host.Send(InputEvent.PointerMove(Host.ScreenToWindow(new Vector2(x, 100))));
        }
        Host.RunFrames(2);
        seen.Add(screen.bIsDragging);
        Host.Send(InputEvent.PointerUp(Host.ScreenToWindow(new Vector2(100, 100))));
        Host.RunFrames(2);
        seen.Add(screen.bIsDragging);

        // Each sample sees the pointer one frame behind the event sent: press, inside the tolerance,
        // beyond it, back at the start (still a drag), released.
        Assert.Equal([false, false, false, true, false], seen);
        Assert.Empty(Errors);
    }
}
