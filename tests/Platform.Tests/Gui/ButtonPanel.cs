/*
 * Calls the engine's button function for each entry of Buttons during OnGui and notes the ones
 * that return true. Tests set the properties between frames to change what the next OnGui does.
 */
using LogicLands.Platform.Gui;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Mathematics;
using LogicLands.Platform.Scenes;

namespace LogicLands.Platform.Tests.Gui;

/// <summary>A GUI component that draws named buttons in order and records which ones clicked.</summary>
public sealed class ButtonPanel : Component
{
    public List<(string Name, Rect Rect)> Buttons { get; } = [];
    public List<string> Clicks { get; } = [];
    public bool Hidden { get; set; }
    public bool ControlsEnabled { get; set; } = true;
    public GuiStyle? Style { get; set; }

    public static ButtonPanel Place(HeadlessHost host, string name, int depth, params (string Name, Rect Rect)[] buttons)
    {
        var panel = host.Engine.CreateObject(name).AddComponent<ButtonPanel>();
        panel.GuiDepth = depth;
        panel.Buttons.AddRange(buttons);
        return panel;
    }

    protected override void OnGui()
    {
        // Leaving before any button call means the GUI does not meet these buttons in this pass at
        // all.
        if (Hidden)
            return;
        var gui = Engine.Gui;
        // Set before the loop, because it applies to the buttons that follow.
        gui.Enabled = ControlsEnabled;
        foreach (var (name, rect) in Buttons)
        {
            bool clicked = Style is null ? gui.Button(rect, name) : gui.Button(rect, name, Style);
            if (clicked)
                Clicks.Add($"{Name}.{name}");
        }
    }
}
