/*
 * Covers how components are found on one object and down a tree of objects. Each test builds its
 * objects through Make, looks them up by class, base class or interface, and compares identity,
 * order or label. Being inactive, on the object itself or through a parent, hides a component from
 * the child look-ups unless the caller passes includeInactive.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Scenes;

public class ComponentLookupTests
{
    private readonly HeadlessHost _host = new();

    private SceneObject Make(string name, SceneObject? parent = null) => _host.Engine.CreateObject(name, parent);

    [Fact]
    public void A_component_is_found_by_its_exact_type_its_base_class_and_its_interface()
    {
        var obj = Make("Card");
        // With an unrelated component in first place, a look-up that ignored the type would return
        // the wrong one.
        obj.AddComponent<HookRecorder>();
        var probe = obj.AddComponent<KindsProbe>();
        var target = obj.AddComponent<TapTarget>();

        Assert.Same(probe, obj.GetComponent<KindsProbe>());
        Assert.Same(probe, obj.GetComponent<ProbeBase>());
        Assert.Same(probe, obj.GetComponent(typeof(ProbeBase)));
        Assert.Same(target, obj.GetComponent<ITapTarget>());
        Assert.Equal([target], obj.GetComponents<ITapTarget>());
        Assert.Equal(3, obj.GetComponents<Component>().Length);
    }

    [Fact]
    public void A_destroyed_component_is_no_longer_found()
    {
        var obj = Make("Card");
        var first = obj.AddComponent<TapTarget>();
        var second = obj.AddComponent<TapTarget>();

        _host.Engine.Destroy(first);
        // The look-ups are checked after a full frame, so nothing is fixed here about what they
        // return between Destroy and that frame.
        _host.RunFrames();

        Assert.Same(second, obj.GetComponent<TapTarget>());
        Assert.Equal([second], obj.GetComponents<TapTarget>());
    }

    [Fact]
    public void Look_up_in_children_goes_depth_first_and_skips_inactive_objects_unless_asked()
    {
        var root = Make("Table");
        var row = Make("Row", root);
        // Hidden is created before Cell, so it comes first once inactive objects count. Depth
        // first finishes Row's children before Last; breadth first would give Last ahead of Cell.
        var hidden = Make("Hidden", row);
        var cell = Make("Cell", row);
        var last = Make("Last", root);
        foreach (var o in new[] { hidden, cell, last })
            o.AddComponent<TapTarget>();
        hidden.SetActive(false);

        Assert.Equal("Cell", root.GetComponentInChildren<ITapTarget>()!.Label);
        Assert.Equal(["Cell", "Last"], root.GetComponentsInChildren<ITapTarget>().Select(t => t.Label));
        Assert.Equal("Hidden", root.GetComponentInChildren<ITapTarget>(includeInactive: true)!.Label);
        Assert.Equal(["Hidden", "Cell", "Last"], root.GetComponentsInChildren<ITapTarget>(includeInactive: true).Select(t => t.Label));
    }

    [Fact]
    public void Under_an_inactive_parent_both_child_look_ups_find_nothing_unless_asked()
    {
        var root = Make("Table");
        var cell = Make("Cell", root);
        cell.AddComponent<TapTarget>();
        // Cell's own flag stays on, so the result depends on the whole parent chain. The search
        // starts at the object itself, which is why the last check finds one.
        root.SetActive(false);

        Assert.Null(cell.GetComponentInChildren<TapTarget>());
        Assert.Empty(cell.GetComponentsInChildren<TapTarget>());
        Assert.Single(cell.GetComponentsInChildren<TapTarget>(includeInactive: true));
    }
}
