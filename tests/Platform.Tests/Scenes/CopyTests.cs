/*
 * Checks what Instantiate makes of an object tree: which references move to the copy, which stay,
 * which hooks run and where the copy ends up. The constructor writes two templates to a temporary
 * content folder, and most tests copy the one called Star through the Template property. One test
 * copies a live object instead, since the same reference rules hold there. Dispose releases the
 * content after each test.
 */
using System.Numerics;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Tests.Fixtures;

namespace LogicLands.Platform.Tests.Scenes;

public sealed class CopyTests : IDisposable
{
    private readonly TestContent _content = new();

    public CopyTests()
    {
        // Star's probe holds references of each kind: to its own object (1), to a child (3), to
        // itself as a component (2) and to the separate template Outside. The same id 3 fills an
        // object, a transform and a component field, so the field's type decides what is stored.
        // Ray, Glow and Spare differ only in their flags, which the hook test relies on.
        _content.Write("templates/Outside.json", """{ "objects": [ { "name": "Outside" } ] }""")
            .Write("templates/Star.json", """
                { "objects": [
                  { "id": 1, "name": "Star", "position": [5, 5, 5], "components": [ { "id": 2, "type": "KindsProbe", "fields": {
                      "obj": { "object": 3 }, "tr": { "object": 3 }, "recorder": { "object": 3 },
                      "objs": [ { "object": 1 }, { "object": 3 } ], "probes": [ { "component": 2 } ],
                      "names": ["a", "b"], "ints": [1, 2], "waypoint": { "at": [1, 1], "target": { "object": 3 } },
                      "waypoints": [ { "target": { "object": 1 } } ],
                      "template": { "template": "Outside" }, "i": 7, "hidden": 9 } } ] },
                  { "id": 3, "name": "Ray", "parent": 1, "position": [1, 0, 0], "components": [ { "type": "SceneHookRecorder" } ] },
                  { "id": 4, "name": "Glow", "parent": 1, "components": [ { "type": "SceneHookRecorder", "enabled": false } ] },
                  { "id": 5, "name": "Spare", "parent": 1, "active": false, "components": [ { "type": "SceneHookRecorder" } ] }
                ] }
                """);
    }

    public void Dispose() => _content.Dispose();

    private SceneObject Template => _content.Host.Engine.Resources.LoadTemplate("Star")!;

    [Fact]
    public void References_inside_the_copied_tree_point_to_the_copies()
    {
        var copy = _content.Host.Engine.Instantiate(Template);
        var probe = copy.GetComponent<KindsProbe>()!;
        // Ray is looked up in the copy, so the checks below fail if a field still points into the
        // template.
        var ray = copy.Transform.Find("Ray")!.SceneObject;

        Assert.NotSame(Template, copy);
        Assert.Same(ray, probe.obj);
        Assert.Same(ray.Transform, probe.tr);
        Assert.Same(ray.GetComponent<SceneHookRecorder>(), probe.recorder);
        Assert.Equal([copy, ray], probe.objs!);
        Assert.Same(probe, Assert.Single(probe.probes!));
        Assert.Same(ray, probe.waypoint!.target);
        Assert.Same(copy, Assert.Single(probe.waypoints!).target);
    }

    [Fact]
    public void References_outside_the_tree_stay_and_containers_are_new()
    {
        // The template's own probe is kept for comparison. A list or waypoint shared with it would
        // let a change to one copy reach the template and later copies.
        var original = Template.GetComponent<KindsProbe>()!;

        var probe = _content.Host.Engine.Instantiate(Template).GetComponent<KindsProbe>()!;

        Assert.Same(original.template, probe.template);
        Assert.Equal((7, 9), (probe.i, probe.Hidden));
        Assert.Equal(["a", "b"], probe.names!);
        Assert.NotSame(original.names, probe.names);
        Assert.NotSame(original.ints, probe.ints);
        Assert.NotSame(original.waypoint, probe.waypoint);
        Assert.NotSame(original.objs, probe.objs);
    }

    [Fact]
    public void A_live_object_copied_keeps_references_to_objects_outside_it()
    {
        var engine = _content.Host.Engine;
        var target = engine.CreateObject("Target");
        var live = engine.CreateObject("Live");
        var probe = live.AddComponent<KindsProbe>();
        probe.obj = target;
        // One list mixes both cases, so the choice is made per element: live becomes its copy and
        // target stays.
        probe.objs = [live, target];

        var copy = engine.Instantiate(live).GetComponent<KindsProbe>()!;

        Assert.Same(target, copy.obj);
        Assert.Equal([copy.SceneObject, target], copy.objs!);
    }

    [Fact]
    public void The_copy_is_placed_running_every_creation_hook_before_any_enable_hook_with_flags_kept()
    {
        var host = _content.Host;

        // No frame is run here, so Awake and OnEnable happen inside Instantiate, and no Start is
        // recorded yet.
        var copy = host.Engine.Instantiate(Template);

        // Glow's recorder is disabled and Spare is inactive: they wake or not, but never enable.
        Assert.Equal(["Ray.Awake", "Glow.Awake", "Ray.OnEnable"], SceneHookRecorder.Recorded(host));
        Assert.All(copy.SelfAndDescendants(), o => Assert.True(o.IsPlaced, $"{o.Name} should be placed"));
        Assert.False(copy.Transform.Find("Glow")!.SceneObject.GetComponent<SceneHookRecorder>()!.Enabled);
        Assert.False(copy.Transform.Find("Spare")!.SceneObject.ActiveSelf);
        Assert.All(Template.SelfAndDescendants(), o => Assert.False(o.IsPlaced, "the template must stay detached"));
    }

    [Fact]
    public void A_copy_at_a_pose_under_a_parent_sits_at_that_world_pose()
    {
        var engine = _content.Host.Engine;
        var parent = engine.CreateObject("Board");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);

        // The pose is in world space and replaces the template's own (5, 5, 5). Under a parent at
        // x = 10, world x = 1 becomes local 1 - 10 = -9.
        var copy = engine.Instantiate(Template, new Vector3(1, 2, 3), turn, parent.Transform);

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(new Vector3(-9, 2, 3), copy.Transform.LocalPosition);
        Assert.True(Quaternion.Dot(turn, copy.Transform.Rotation) > 0.9999f, "the copy should have the rotation asked for");
        // A quarter turn about z takes Ray's local (1, 0, 0) to (0, 1, 0), so it sits at (1, 2, 3)
        // + (0, 1, 0) = (1, 3, 3). The tolerance absorbs rounding in the sine and cosine.
        var ray = copy.Transform.Find("Ray")!.Position;
        Assert.True(Vector3.Distance(new Vector3(1, 3, 3), ray) < 1e-4f, $"the child should turn with the copy, but sits at {ray}");
    }

    [Fact]
    public void A_copy_under_a_parent_without_a_pose_keeps_the_original_local_pose()
    {
        var engine = _content.Host.Engine;
        var parent = engine.CreateObject("Board");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);

        // Without a pose the local (5, 5, 5) is kept, so the parent's offset moves the copy to
        // world x = 10 + 5 = 15.
        var copy = engine.Instantiate(Template, parent.Transform);

        Assert.Equal(new Vector3(5, 5, 5), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(15, 5, 5), copy.Transform.Position);
    }

    [Fact]
    public void Copying_a_component_gives_the_matching_component_of_the_copy()
    {
        var engine = _content.Host.Engine;
        var original = Template.Transform.Find("Ray")!.SceneObject;
        // Ray already has a recorder at index 0, so the probe lands at index 1, and the copy must
        // return the component at that same place.
        original.AddComponent<KindsProbe>();
        var second = original.GetComponent<KindsProbe>()!;

        var copy = engine.Instantiate(second);

        Assert.NotSame(second, copy);
        Assert.Equal("Ray", copy.SceneObject.Name);
        Assert.Same(copy.SceneObject.Components[1], copy);
        // Ray hangs under Star in the template, but its copy is not attached to that parent.
        Assert.Null(copy.Transform.Parent);
    }
}
