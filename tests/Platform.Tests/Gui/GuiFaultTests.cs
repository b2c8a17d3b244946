/*
 * Puts a component whose OnGui throws on every call beside a healthy button panel, and checks that
 * the fault is logged per GUI event while the panel still draws and clicks.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Mathematics;

namespace LogicLands.Platform.Tests.Gui;

public sealed class GuiFaultTests
{
    [Fact]
    public void Exception_in_OnGui_is_logged_and_other_components_still_draw_and_click()
    {
        var host = new HeadlessHost();
        ScriptedGui.Place(host, "broken", _ => throw new InvalidOperationException("boom"), depth: -100);
        var healthy = ButtonPanel.Place(host, "healthy", 0, ("ok", new Rect(0, 0, 100, 100)));

        // Press and release are queued together here, so the second frame is needed for the
        // release that completes the click.
        host.ClickAtWindow(new Vector2(50, 50));
        host.RunFrames(2);

        // Frame 1: move, press, layout, repaint; frame 2: release, layout, repaint.
        Assert.Equal(7, host.Log.Errors.Count);
        Assert.All(host.Log.Errors, line => Assert.StartsWith(
            "Exception in OnGui of ScriptedGui on broken: System.InvalidOperationException: boom", line, StringComparison.Ordinal));
        Assert.Equal(["healthy.ok"], healthy.Clicks);
        Assert.Contains(host.Engine.LastFrame.Gui.Commands, c => c.Text == "ok");
    }
}
