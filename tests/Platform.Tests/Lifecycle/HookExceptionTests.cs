/*
 * Checks that an exception thrown in one component's Update is logged and stops neither the other
 * components nor later frames.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Lifecycle;

public class HookExceptionTests
{
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected override void Update() => Updates++;
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_with_hook_class_and_object_and_the_frame_goes_on()
    {
        var host = new HeadlessHost();
        // Created before the healthy object, so that the fault comes first if updates follow
        // creation order.
        host.Engine.CreateObject("Broken").AddComponent<Faulty>();
        var counter = host.Engine.CreateObject("Healthy").AddComponent<Counter>();

        host.RunFrames(3);

        Assert.Equal(3, counter.Updates);
        // Three errors in three frames: the faulty component is not switched off after its first
        // exception.
        Assert.Equal(3, host.Log.Errors.Count);
        Assert.All(host.Log.Errors, e => Assert.StartsWith("Exception in Update of Faulty on Broken: System.InvalidOperationException: boom", e));
    }
}
