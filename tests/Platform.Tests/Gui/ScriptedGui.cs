/*
 * Adds a component to a new object in a host and forwards its OnGui to a delegate, so that a test
 * can script GUI behaviour inline.
 */
using LogicLands.Platform.Gui;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Gui;

/// <summary>A GUI component whose OnGui is a test's own code.</summary>
public sealed class ScriptedGui : Component
{
    public Action<GuiContext>? Draw { get; set; }

    public static ScriptedGui Place(HeadlessHost host, string name, Action<GuiContext> draw, int depth = 0)
    {
        var component = host.Engine.CreateObject(name).AddComponent<ScriptedGui>();
        component.GuiDepth = depth;
        component.Draw = draw;
        return component;
    }

    /// <summary>
    /// Draw is null until Place assigns it, and OnGui then does nothing.
    /// </summary>
    protected override void OnGui() => Draw?.Invoke(Engine.Gui);
}
