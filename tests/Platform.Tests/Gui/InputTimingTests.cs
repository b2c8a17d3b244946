using System.Numerics;
using LogicLands.Platform.Headless;

namespace LogicLands.Platform.Tests.Gui;

public sealed class InputTimingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Gui_sees_a_press_one_frame_before_frame_updates_do(bool touch)
    {
        var host = new HeadlessHost();
        var timeline = host.Engine.CreateObject("timeline").AddComponent<PressTimeline>();
        timeline.WatchTouches = touch;
        var point = new Vector2(300, 200);

        if (touch)
            host.TouchTapAtWindow(point);
        else
            host.ClickAtWindow(point);
        host.RunFrames(4);

        // Press and release arrive together and are spread over frames 1 and 2; the button takes the
        // press in frame 1's GUI and clicks in frame 2's, before any update sees the release (frame 3).
        string[] expected = ["1 gui press", "2 update down", "2 gui click", "3 update up"];
        Assert.True(expected.SequenceEqual(timeline.Entries),
            $"expected [{string.Join(", ", expected)}] but the frames went [{string.Join(", ", timeline.Entries)}]");
    }
}
