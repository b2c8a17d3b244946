/*
 * Exercises the static object pool through its whole cycle: requesting an instance of a template,
 * freeing it, getting it back, preallocating and draining. Most tests hold on to references and
 * compare identity, because reuse shows only in getting the very same object again. The waiting
 * instances form a last-in, first-out stack for the template, and several tests rely on that
 * order. Misuse, such as a double free, is checked through the logged errors as well as through
 * what the pool hands out next.
 */
using System.Numerics;
using LogicLands.Game.Foundation;
using LogicLands.Game.Tests.Fixtures;
using LogicLands.Platform.Scenes;

namespace LogicLands.Game.Tests.Foundation;

public class SceneObjectsPoolTests : GameTest
{
    /// <summary>
    /// Differs from the usual scale of one and between axes, so a scale that was not restored shows
    /// up.
    /// </summary>
    private static readonly Vector3 TemplateScale = new(2, 3, 1);

    /// <summary>
    /// The template is a detached object, not one placed in the scene. Its HookCounter is copied
    /// along with each instance and lets a test see how often the lifecycle hooks ran.
    /// </summary>
    private SceneObject Template()
    {
        var template = Host.Engine.CreateDetachedObject("spark");
        template.AddComponent<HookCounter>();
        template.Transform.LocalScale = TemplateScale;
        return template;
    }

    private static SceneObject Get(SceneObject template, float x = 0) =>
        SceneObjectsPool.GetObjectInstance(template, new Vector3(x, 0, 0), Quaternion.Identity);

    [Fact]
    public void Two_requests_make_two_instances_and_the_one_freed_last_is_reused_first()
    {
        var template = Template();
        var first = Get(template);
        var second = Get(template);
        Assert.NotSame(first, second);

        SceneObjectsPool.FreeInstance(first);
        SceneObjectsPool.FreeInstance(second);
        Assert.False(first.ActiveSelf || second.ActiveSelf, "freed instances wait switched off");

        // After freeing first and then second, the stack hands out second, then first. The third
        // request finds nothing waiting and must make a new object.
        Assert.Same(second, Get(template));
        Assert.Same(first, Get(template));
        Assert.NotSame(first, Get(template));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_reused_instance_gets_the_template_scale_and_its_new_pose_and_runs_creation_and_start_again()
    {
        var template = Template();
        var parent = Host.Engine.CreateObject("parent");
        var instance = Get(template);
        // Lets the first start run before the counts are taken; otherwise it could be mistaken for
        // the start caused by reuse.
        Host.RunFrames();
        instance.Transform.SetParent(parent.Transform);
        // Parent and scale are both spoiled on purpose, so that freeing has to detach the instance
        // and reuse has to restore the template's scale.
        instance.Transform.LocalScale = new Vector3(9, 9, 9);
        var counter = instance.GetComponent<HookCounter>()!;
        var before = (counter.Awakes, counter.Enables, counter.Starts);

        SceneObjectsPool.FreeInstance(instance);
        Assert.Null(instance.Transform.Parent);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        var reused = SceneObjectsPool.GetObjectInstance(template, new Vector3(1, 2, 3), rotation);

        Assert.Same(instance, reused);
        Assert.True(reused.ActiveInHierarchy);
        Assert.Equal(TemplateScale, reused.Transform.LocalScale);
        Assert.Equal(new Vector3(1, 2, 3), reused.Transform.Position);
        // The dot product of two equal unit quaternions is 1, so this accepts rounding but not
        // another rotation.
        Assert.True(Quaternion.Dot(rotation, reused.Transform.Rotation) > 0.9999f);
        // No frame runs between the reuse and this check, so the pool itself has to bring about
        // the extra awake, enable and start before it returns the instance.
        Assert.Equal((before.Awakes + 1, before.Enables + 1, before.Starts + 1), (counter.Awakes, counter.Enables, counter.Starts));
    }

    [Fact]
    public void Freeing_an_object_the_pool_never_made_destroys_it()
    {
        var stranger = Host.Engine.CreateObject("stranger");
        SceneObjectsPool.FreeInstance(stranger);
        Host.RunFrames();
        Assert.True(stranger.IsDestroyed);
    }

    [Fact]
    public void Drain_destroys_every_instance_and_the_next_request_makes_a_new_one()
    {
        var template = Template();
        var taken = Get(template);
        var waiting = Get(template);
        SceneObjectsPool.FreeInstance(waiting);

        // Must reach the instance still in use as well as the one waiting.
        SceneObjectsPool.Drain();
        Host.RunFrames();

        Assert.True(taken.IsDestroyed && waiting.IsDestroyed, "Drain leaves instances alive");
        var fresh = Get(template);
        // Without emptying the stack, the drain would leave the destroyed waiting instance as the
        // next one to hand out.
        Assert.NotSame(waiting, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void Preallocated_instances_wait_switched_off_under_the_parent_and_are_handed_out_last_made_first()
    {
        var template = Template();
        var shelf = Host.Engine.CreateObject("shelf");

        SceneObjectsPool.PreallocateObjectInstances(template, 3, shelf);

        var waiting = shelf.Transform.Children.Select(c => c.SceneObject).ToArray();
        Assert.Equal(3, waiting.Length);
        Assert.All(waiting, o => Assert.False(o.ActiveSelf));
        var handedOut = Get(template, x: 5);
        // Index 2 is the last of the three children and so the last one made, which puts it on top
        // of the stack.
        Assert.Same(waiting[2], handedOut);
        Assert.Equal(new Vector3(5, 0, 0), handedOut.Transform.Position);
        Assert.True(handedOut.ActiveInHierarchy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_waiting_instance_found_switched_on_is_logged_and_handed_out_all_the_same()
    {
        var template = Template();
        var instance = Get(template);
        SceneObjectsPool.FreeInstance(instance);
        // Switches the instance on without going through the pool, which breaks the rule that
        // waiting instances are off.
        instance.SetActive(true);

        Assert.Same(instance, Get(template));
        Assert.Equal(["Object on 'available' stack in SceneObjectsPool is already active! Something must have corrupted it!"], Errors);
    }

    [Fact]
    public void A_waiting_instance_removed_with_its_scene_is_never_handed_out_again()
    {
        using var content = new GameContent(Host);
        content.Registry("Empty").Write("scenes/Empty.json", """{ "objects": [] }""");
        var template = Template();
        var instance = Get(template);
        SceneObjectsPool.FreeInstance(instance);

        // Loading the empty scene destroys the waiting instance while the pool still holds a
        // reference to it. The next request has to pass over that entry without logging an error.
        Host.Engine.Scenes.LoadScene("Empty");
        Host.RunFrames(2);
        Assert.True(instance.IsDestroyed, "the scene load was expected to remove the waiting instance");

        var next = Get(template);
        Assert.NotSame(instance, next);
        Assert.False(next.IsDestroyed, "the pool handed out a removed object");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Freeing_an_instance_twice_is_logged_and_it_is_handed_out_only_once()
    {
        var template = Template();
        var instance = Get(template);

        SceneObjectsPool.FreeInstance(instance);
        SceneObjectsPool.FreeInstance(instance);

        Assert.Equal(["Object spark freed to SceneObjectsPool while it already waits there; the second free is ignored"], Errors);
        // If the second free had stacked the instance again, both of these requests would return
        // the same object and two users would share it.
        Assert.Same(instance, Get(template));
        Assert.NotSame(instance, Get(template));
    }
}
