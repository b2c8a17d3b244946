/*
 * Pins down in which frame a routine runs each of its steps, and what ends it early. The
 * constructor puts an Owner into a headless engine and runs one frame, so each test begins at
 * frame 1 with t = 0.25. The Owner's routines write frame numbers into Steps while its Update
 * writes into Updates, and the tests step the host and compare those lists.
 */
using System.Collections;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Routines;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Routines;

public class RoutineTimingTests
{
    private sealed class Owner : Component
    {
        public List<string> Steps { get; } = [];
        public List<string> Updates { get; } = [];

        protected override void Update() => Updates.Add($"update {Engine.Time.FrameCount}");

        public IEnumerator WaitSeconds(float seconds)
        {
            // This runs inside StartRoutine, before any further frame, because a routine goes on
            // to its first yield at once.
            Steps.Add($"begin {Engine.Time.FrameCount}");
            yield return new WaitForSeconds(seconds);
            Steps.Add($"resumed {Engine.Time.FrameCount} at {Engine.Time.TimeSinceStart:0.00}");
        }

        public IEnumerator NextFrames(int count)
        {
            // With count = 2 started in frame 2, the steps are "frame 2", "frame 3" and "done 4":
            // one step per frame, and the last resume only leaves the loop.
            for (int i = 0; i < count; i++)
            {
                Steps.Add($"frame {Engine.Time.FrameCount}");
                yield return null;
            }
            Steps.Add($"done {Engine.Time.FrameCount}");
        }

        public IEnumerator WaitFor(Routine other)
        {
            yield return other;
            Steps.Add($"other finished by {Engine.Time.FrameCount}");
        }
    }

    /// <summary>
    /// A quarter second is exact in binary, so the summed game time carries no rounding error into
    /// the comparisons.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);
    private readonly Owner _owner;

    public RoutineTimingTests()
    {
        _owner = _host.Engine.CreateObject("owner").AddComponent<Owner>();
        _host.RunFrames();
    }

    [Fact]
    public void A_wait_of_seconds_resumes_in_the_first_frame_whose_game_time_reaches_it()
    {
        _owner.StartRoutine(_owner.WaitSeconds(0.6f));

        _host.RunFrames(4);

        // Started at t = 0.25 (frame 1); 0.85 is first reached by frame 4 (t = 1.00).
        Assert.Equal(["begin 1", "resumed 4 at 1.00"], _owner.Steps);
    }

    [Fact]
    public void A_next_frame_wait_resumes_once_per_frame_after_the_updates()
    {
        _host.RunFrames();
        // Drops the updates of frames 1 and 2, so the list holds just the three frames run below.
        _owner.Updates.Clear();
        _owner.StartRoutine(_owner.NextFrames(2));

        _host.RunFrames(3);

        Assert.Equal(["frame 2", "frame 3", "done 4"], _owner.Steps);
        Assert.Equal(["update 3", "update 4", "update 5"], _owner.Updates);
    }

    [Fact]
    public void Waiting_for_another_routine_resumes_when_that_one_ends()
    {
        // The inner routine starts in frame 1 and ends in frame 3. The waiter has to resume in
        // that same frame, not one later, to log 3.
        var inner = _owner.StartRoutine(_owner.NextFrames(2));
        _owner.StartRoutine(_owner.WaitFor(inner));

        _host.RunFrames(4);

        Assert.True(inner.IsDone);
        Assert.Contains("other finished by 3", _owner.Steps);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void Routines_end_when_their_owner_goes_away(string how)
    {
        // A count of 100 can't run out in the few frames below, so only the loss of the owner can
        // end the routine.
        var routine = _owner.StartRoutine(_owner.NextFrames(100));
        _host.RunFrames();

        if (how == "deactivate")
            _owner.SceneObject.SetActive(false);
        else
            _host.Engine.Destroy(_owner.SceneObject);
        _host.RunFrames(2);
        int stepsAfter = _owner.Steps.Count;
        // Making the owner active again must not revive a routine that ended when it was
        // deactivated.
        if (how == "deactivate")
            _owner.SceneObject.SetActive(true);
        _host.RunFrames(2);

        Assert.True(routine.IsDone);
        Assert.Equal(stepsAfter, _owner.Steps.Count);
        Assert.Equal(0, _host.Engine.Routines.Count);
    }

    [Fact]
    public void An_exception_inside_a_routine_is_logged_and_ends_only_that_routine()
    {
        static IEnumerator Throwing()
        {
            // Yielding first moves the exception out of StartRoutine and into a later frame, where
            // the engine has to catch it.
            yield return null;
            throw new InvalidOperationException("bad step");
        }
        var bad = _owner.StartRoutine(Throwing());
        var good = _owner.StartRoutine(_owner.NextFrames(3));

        _host.RunFrames(5);

        Assert.True(bad.IsDone);
        Assert.True(good.IsDone);
        Assert.Contains("done", _owner.Steps[^1]);
        Assert.Single(_host.Log.Errors, e => e.StartsWith("Exception in routine of Owner on owner: System.InvalidOperationException: bad step", StringComparison.Ordinal));
    }
}
