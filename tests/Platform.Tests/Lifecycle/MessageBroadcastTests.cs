/*
 * Checks that BroadcastMessage calls a method by name on an object and all its descendants, by
 * counting the calls on listeners inside and outside the tree.
 */
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Lifecycle;

public class MessageBroadcastTests
{
    private class Listener : Component
    {
        public int Calls;
        /// <summary>
        /// Private and reached only by name, so a rename must also change the string in the test.
        /// </summary>
        private void Refresh() => Calls++;
    }

    /// <summary>
    /// Inherits the private Refresh, which reflection on the derived type alone does not return.
    /// </summary>
    private sealed class DerivedListener : Listener;

    private sealed class Deaf : Component;

    [Fact]
    public void Broadcast_reaches_the_object_and_its_descendants_and_skips_components_without_the_method()
    {
        var host = new HeadlessHost();
        var root = host.Engine.CreateObject("root");
        var child = host.Engine.CreateObject("child", root);
        var grandchild = host.Engine.CreateObject("grandchild", child);
        var a = root.AddComponent<Listener>();
        root.AddComponent<Deaf>();
        var b = grandchild.AddComponent<DerivedListener>();
        var outsider = host.Engine.CreateObject("outsider").AddComponent<Listener>();

        root.BroadcastMessage("Refresh");

        Assert.Equal((1, 1, 0), (a.Calls, b.Calls, outsider.Calls));
        Assert.Empty(host.Log.Errors);
    }
}
