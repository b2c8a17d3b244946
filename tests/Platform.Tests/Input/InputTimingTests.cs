/*
 * Checks how queued input events are dealt out to frames and when frame updates see them. A Probe
 * component writes down what the input queries report in each update, led by the frame number, and
 * the tests compare those entries. Window positions count y from the top and reported positions
 * from the bottom, so in this window of height 100 a y of 10 is reported as 90.
 */
using System.Numerics;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Input;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Input;

public class InputTimingTests
{
    /// <summary>Writes what the frame-state queries report in each frame update.</summary>
    private sealed class Probe : Component
    {
        public List<string> Seen { get; } = [];

        protected override void Update()
        {
            var input = Engine.Input;
            int f = Engine.Time.FrameCount;
            if (input.GetMouseButtonDown(0))
                Seen.Add($"{f} down {input.MousePosition}");
            if (input.GetMouseButtonUp(0))
                Seen.Add($"{f} up {input.MousePosition}");
            if (input.GetKeyDown(Key.Escape))
                Seen.Add($"{f} escape");
            foreach (var t in input.Touches)
                Seen.Add($"{f} touch {t.FingerId} {t.Phase} {t.Position}");
        }
    }

    private readonly HeadlessHost _host = new(width: 200, height: 100);
    private readonly Probe _probe;

    public InputTimingTests()
    {
        _probe = _host.Engine.CreateObject("probe").AddComponent<Probe>();
        // Uses up frame 1, so events sent by a test are taken from frame 2 on and reach updates
        // from frame 3 on.
        _host.RunFrames();
    }

    [Fact]
    public void A_quick_click_is_spread_over_two_frames_and_updates_see_each_half_one_frame_later()
    {
        _host.ClickAtWindow(new Vector2(30, 10));

        _host.RunFrames(3);

        // Press taken in frame 2, release in frame 3; updates see them in frames 3 and 4.
        Assert.Equal(["3 down <30, 90>", "4 up <30, 90>"], _probe.Seen);
    }

    [Fact]
    public void Ten_quick_clicks_queued_at_once_all_arrive()
    {
        for (int i = 0; i < 10; i++)
            _host.ClickAtWindow(new Vector2(i, 0));

        // Ten clicks are twenty transitions; at one a frame they need twenty frames, plus one for
        // updates to see the last, so 25 leaves a margin.
        _host.RunFrames(25);

        Assert.Equal(10, _probe.Seen.Count(s => s.Contains(" down ")));
        Assert.Equal(10, _probe.Seen.Count(s => s.Contains(" up ")));
    }

    [Fact]
    public void Moves_between_transitions_are_merged_into_the_last_position()
    {
        _host.Send(InputEvent.PointerMove(new Vector2(1, 1)));
        _host.Send(InputEvent.PointerMove(new Vector2(2, 2)));
        _host.Send(InputEvent.PointerMove(new Vector2(3, 3)));

        _host.RunFrames(2);

        Assert.Equal(new Vector2(3, 97), _host.Engine.Input.MousePosition);
        // Three moves went in and only two frames ran, so an empty queue shows that moves do not
        // take a frame each.
        Assert.Equal(0, _host.Engine.Input.PendingCount);
    }

    [Fact]
    public void A_key_pressed_twice_between_frames_goes_down_in_two_separate_frames()
    {
        _host.PressKey(Key.Escape);
        _host.PressKey(Key.Escape);

        _host.RunFrames(6);

        Assert.Equal(2, _probe.Seen.Count(s => s.EndsWith("escape", StringComparison.Ordinal)));
        // Entries start with the frame number, so they differ only if the two presses were seen in
        // different frames.
        Assert.NotEqual(_probe.Seen[0], _probe.Seen[1]);
    }

    [Fact]
    public void A_touch_goes_through_began_stationary_moved_and_ended_then_leaves_the_list()
    {
        // The touch goes down in frame 2 and is seen in 3. The move is sent after frame 3, so
        // update 4 still finds the touch stationary and update 5 sees it moved. The release is
        // taken in frame 5 and seen in 6, and frame 7 must add nothing.
        _host.Send(InputEvent.TouchDown(7, new Vector2(10, 0)));
        _host.RunFrames(2);
        _host.Send(InputEvent.TouchMove(7, new Vector2(20, 0)));
        _host.RunFrames();
        _host.Send(InputEvent.TouchUp(7, new Vector2(20, 0)));
        _host.RunFrames(3);

        Assert.Equal(
        [
            "3 touch 7 Began <10, 100>",
            "4 touch 7 Stationary <10, 100>",
            "5 touch 7 Moved <20, 100>",
            "6 touch 7 Ended <20, 100>",
        ], _probe.Seen);
    }

    [Fact]
    public void A_cancelled_touch_reports_canceled_once()
    {
        _host.Send(InputEvent.TouchDown(1, new Vector2(5, 5)));
        _host.Send(InputEvent.TouchCancel(1, new Vector2(5, 5)));

        // Down and cancel are split over frames 2 and 3 like a click; the last frame, 5, would
        // expose a second Canceled entry.
        _host.RunFrames(4);

        Assert.Equal(["3 touch 1 Began <5, 95>", "4 touch 1 Canceled <5, 95>"], _probe.Seen);
    }
}
