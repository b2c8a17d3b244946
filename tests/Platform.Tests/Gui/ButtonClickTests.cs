/*
 * Drives GUI buttons with synthetic pointer and touch input in a headless host and checks which
 * ones report a click. ButtonPanel objects draw the buttons and collect clicks as "panel.button";
 * a test sends input, runs frames so the panels see it, then compares the lists. The table of
 * cases covers press and release, while separate tests cover disabled buttons, hidden buttons and
 * calls made outside OnGui.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Input;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Tests.Gui;

public sealed class ButtonClickTests
{
    // "screen" (depth 0) holds a, and b with b2 overlapping it (b drawn first); "overlay" (depth -100,
    // created last so only the depth puts it on top) holds close, which overlaps a.
    private static readonly Rect RectA = new(100, 100, 200, 100);
    private static readonly Rect RectB = new(400, 100, 200, 100);
    private static readonly Rect RectB2 = new(450, 150, 200, 100);
    private static readonly Rect RectClose = new(150, 120, 100, 50);

    /// <summary>
    /// Left of close, which starts at x 150, but within a, which spans x 100 to 300 and y 100 to
    /// 200.
    /// </summary>
    private static readonly Vector2 InsideAOnly = new(120, 180);
    private static readonly Vector2 InsideAAndClose = new(200, 140);
    /// <summary>
    /// b spans x 400 to 600 and y 100 to 200, b2 spans x 450 to 650 and y 150 to 250, so both
    /// contain this point.
    /// </summary>
    private static readonly Vector2 InsideBAndB2 = new(500, 175);
    private static readonly Vector2 InsideBOnly = new(420, 110);
    private static readonly Vector2 Outside = new(50, 50);

    public sealed record ClickCase(string Name, Action<HeadlessHost> Script, string[] Expected)
    {
        /// <summary>
        /// Replaces the record's generated text, which would list the script and the array as well.
        /// </summary>
        public override string ToString() => Name;
    }

    public static TheoryData<ClickCase> Cases => new()
    {
        new("press and release inside", h => h.ClickAtWindow(InsideAOnly), ["screen.a"]),
        new("press outside, release inside", h => PressMoveRelease(h, Outside, InsideAOnly), []),
        new("press inside, release outside", h => PressMoveRelease(h, InsideAOnly, Outside), []),
        new("press on one button, release on another", h => PressMoveRelease(h, InsideAOnly, InsideBOnly), []),
        new("overlapping buttons at two depths", h => h.ClickAtWindow(InsideAAndClose), ["overlay.close"]),
        new("overlapping buttons of one component", h => h.ClickAtWindow(InsideBAndB2), ["screen.b"]),
        new("two quick clicks", h => { h.ClickAtWindow(InsideAOnly); h.ClickAtWindow(InsideAOnly); }, ["screen.a", "screen.a"]),
        new("secondary button", h =>
        {
            h.Send(InputEvent.PointerDown(InsideAOnly, button: 1));
            h.Send(InputEvent.PointerUp(InsideAOnly, button: 1));
        }, []),
        new("first finger tap", h => h.TouchTapAtWindow(InsideAOnly), ["screen.a"]),
        new("second finger tap while the first is down", h =>
        {
            // The first finger stays down outside the buttons during the tap, so the tap by finger
            // 2 must not click.
            h.Send(InputEvent.TouchDown(1, Outside));
            h.TouchTapAtWindow(InsideAOnly, finger: 2);
            h.Send(InputEvent.TouchUp(1, Outside));
        }, []),
        new("cancelled touch lets go of its button", h =>
        {
            h.Send(InputEvent.TouchDown(1, InsideAOnly));
            h.Send(InputEvent.TouchCancel(1, InsideAOnly));
            // If the cancel left a held, this release over a would count as its click.
            PressMoveRelease(h, Outside, InsideAOnly);
        }, []),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Button_clicks_follow_press_and_release(ClickCase @case)
    {
        var host = new HeadlessHost();
        var screen = ButtonPanel.Place(host, "screen", 0, ("a", RectA), ("b", RectB), ("b2", RectB2));
        var overlay = ButtonPanel.Place(host, "overlay", -100, ("close", RectClose));

        @case.Script(host);
        host.RunFrames(8);

        // Overlay clicks are put first whatever order they came in, so the comparison shows which
        // buttons clicked, not the order between panels.
        var clicks = overlay.Clicks.Concat(screen.Clicks).ToArray();
        Assert.True(@case.Expected.SequenceEqual(clicks),
            $"{@case.Name}: expected clicks [{string.Join(", ", @case.Expected)}] but got [{string.Join(", ", clicks)}]");
    }

    [Fact]
    public void Disabled_button_never_clicks_and_lets_the_press_through()
    {
        var host = new HeadlessHost();
        var under = ButtonPanel.Place(host, "under", 0, ("a", RectA));
        var disabled = ButtonPanel.Place(host, "disabled", -100, ("close", RectClose));
        // close lies above a at the clicked point; once disabled it must let the press through yet
        // still be drawn, as the last assertion checks.
        disabled.ControlsEnabled = false;

        host.ClickAtWindow(InsideAAndClose);
        host.RunFrames(4);

        Assert.True(disabled.Clicks.Count == 0, $"a disabled button clicked: {string.Join(", ", disabled.Clicks)}");
        Assert.True(under.Clicks.SequenceEqual(["under.a"]), $"the button under a disabled one should click, got [{string.Join(", ", under.Clicks)}]");
        Assert.Contains(host.Engine.LastFrame.Gui.Commands, c => c.Text == "close");
    }

    [Fact]
    public void Release_while_the_pressed_button_is_not_drawn_ends_the_press()
    {
        var host = new HeadlessHost();
        var screen = ButtonPanel.Place(host, "screen", 0, ("a", RectA));

        host.Send(InputEvent.PointerDown(InsideAOnly));
        host.RunFrames();
        // Hidden makes the panel skip its buttons, so no button call sees the release. The hold
        // must end all the same, or the later release inside a would click.
        screen.Hidden = true;
        host.Send(InputEvent.PointerUp(InsideAOnly));
        host.RunFrames();
        screen.Hidden = false;
        PressMoveRelease(host, Outside, InsideAOnly);
        host.RunFrames(3);

        Assert.True(screen.Clicks.Count == 0,
            "a press that ended while its button was hidden still made the button hot for a later release");
    }

    [Fact]
    public void Controls_outside_OnGui_are_refused()
    {
        var host = new HeadlessHost();
        // Called straight from the test, with no OnGui running.
        var error = Assert.Throws<InvalidOperationException>(() => host.Engine.Gui.Button(RectA, "a"));
        Assert.Contains("inside OnGui", error.Message, StringComparison.Ordinal);
    }

    private static void PressMoveRelease(HeadlessHost host, Vector2 press, Vector2 release)
    {
        host.Send(InputEvent.PointerMove(press));
        host.Send(InputEvent.PointerDown(press));
        host.Send(InputEvent.PointerMove(release));
        host.Send(InputEvent.PointerUp(release));
    }
}
