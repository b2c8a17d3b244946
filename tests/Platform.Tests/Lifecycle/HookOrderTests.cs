/*
 * Checks the order of component hooks when objects are placed, switched on and off, and destroyed.
 * Most tests build detached objects through the Journal, put them into the engine with
 * Lifecycle.Place, act on them and compare the recorded "name.Hook" lines. TakeLines returns the
 * lines and empties the record, so calling it just before the step under test drops the hooks of
 * the setup.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Lifecycle;

public class HookOrderTests
{
    private readonly HeadlessHost _host = new();
    private readonly Journal _journal;

    /// <summary>
    /// Assigned in the constructor because a C# field initializer cannot refer to another instance
    /// field, here _host.
    /// </summary>
    public HookOrderTests() => _journal = new Journal(_host);

    [Fact]
    public void Placing_a_tree_runs_every_creation_hook_before_any_enable_hook()
    {
        var (parent, _) = _journal.Detached("parent");
        var (child, _) = _journal.Detached("child");
        child.Transform.SetParent(parent.Transform);

        _host.Engine.Lifecycle.Place(parent, "Test");

        // Creation and enabling are two passes over the tree, so the child has had its Awake by
        // the time the parent's OnEnable runs.
        Assert.Equal(["parent.Awake", "child.Awake", "parent.OnEnable", "child.OnEnable"], _journal.TakeLines());
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_and_late_update_follows()
    {
        var (obj, _) = _journal.Detached("a", frameHooks: true);
        _host.Engine.Lifecycle.Place(obj, "Test");
        _journal.TakeLines();

        _host.RunFrames(2);

        // Start appears in the first of the two frames only.
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], _journal.TakeLines());
    }

    [Fact]
    public void Deactivating_disables_and_reactivating_enables_without_a_second_awake()
    {
        var (obj, _) = _journal.Detached("a");
        _host.Engine.Lifecycle.Place(obj, "Test");
        _journal.TakeLines();

        obj.SetActive(false);
        obj.SetActive(true);

        Assert.Equal(["a.OnDisable", "a.OnEnable"], _journal.TakeLines());
    }

    [Fact]
    public void An_object_placed_inactive_wakes_only_when_activated()
    {
        var (obj, _) = _journal.Detached("a");
        // Switched off before it is placed, so Awake is put off together with OnEnable.
        obj.SetActive(false);
        _host.Engine.Lifecycle.Place(obj, "Test");
        Assert.Empty(_journal.TakeLines());

        obj.SetActive(true);

        Assert.Equal(["a.Awake", "a.OnEnable"], _journal.TakeLines());
    }

    [Fact]
    public void A_deactivated_parent_silences_its_children()
    {
        var (parent, _) = _journal.Detached("parent");
        var (child, _) = _journal.Detached("child", frameHooks: true);
        child.Transform.SetParent(parent.Transform);
        _host.Engine.Lifecycle.Place(parent, "Test");
        // Gets the child's Start and first updates out of the way, leaving only the effects of the
        // deactivation to compare.
        _host.RunFrames();
        _journal.TakeLines();

        parent.SetActive(false);
        _host.RunFrames(2);

        // The child records frame hooks, so the lack of child.Update after two frames proves that
        // it is silent.
        Assert.Equal(["parent.OnDisable", "child.OnDisable"], _journal.TakeLines());
        // The child was not switched off itself; its state follows from the parent.
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Disabling_a_component_stops_its_frame_hooks_only()
    {
        var (obj, recorder) = _journal.Detached("a", frameHooks: true);
        _host.Engine.Lifecycle.Place(obj, "Test");
        _host.RunFrames();
        _journal.TakeLines();

        recorder.Enabled = false;
        _host.RunFrames();
        recorder.Enabled = true;
        _host.RunFrames();

        // The frame run while disabled leaves no line, and enabling again brings no second Start.
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], _journal.TakeLines());
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var (obj, recorder) = _journal.Detached("a", frameHooks: true);
        _host.Engine.Lifecycle.Place(obj, "Test");
        _host.RunFrames();
        _journal.TakeLines();

        // Destroy only marks the object here: no hook runs and IsDestroyed stays false until the
        // next frame ends.
        _host.Engine.Destroy(obj);
        Assert.False(obj.IsDestroyed);
        Assert.Empty(_journal.TakeLines());

        _host.RunFrames();
        // The object still gets a full round of updates before OnDisable and OnDestroy.
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], _journal.TakeLines());
        Assert.True(obj.IsDestroyed);
        Assert.DoesNotContain(recorder, _host.Engine.Lifecycle.Components);

        _host.RunFrames();
        Assert.Empty(_journal.TakeLines());
    }

    [Fact]
    public void Destroying_a_parent_removes_its_children_too()
    {
        var (parent, _) = _journal.Detached("parent");
        var (child, _) = _journal.Detached("child");
        child.Transform.SetParent(parent.Transform);
        _host.Engine.Lifecycle.Place(parent, "Test");
        _host.RunFrames();
        _journal.TakeLines();

        _host.Engine.Destroy(parent);
        _host.RunFrames();

        // Each object gets both hooks before the next one's turn, parent first, unlike placing,
        // which finishes one hook for the whole tree before the next.
        Assert.Equal(["parent.OnDisable", "parent.OnDestroy", "child.OnDisable", "child.OnDestroy"], _journal.TakeLines());
        Assert.True(child.IsDestroyed);
        // Holds only because this test places no other objects.
        Assert.Empty(_host.Engine.Lifecycle.Objects);
    }

    [Fact]
    public void A_component_added_at_run_time_wakes_at_once_and_starts_next_frame()
    {
        var obj = _host.Engine.CreateObject("late");
        // The object is already live, so Awake and OnEnable run inside this call, before a journal
        // can be set; only Start waits for the next frame.
        var recorder = obj.AddComponent<HookRecorder>();
        // The journal could not be attached before Awake ran, so check the flags it leaves behind.
        Assert.True(recorder.IsActiveAndEnabled);
        recorder.Journal = _journal.Lines;
        recorder.RecordFrameHooks = true;

        _host.RunFrames();

        Assert.Equal(["late.Start", "late.Update", "late.LateUpdate"], _journal.TakeLines());
    }
}
