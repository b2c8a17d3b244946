using System.Numerics;
using LogicLands.Platform.Input;

namespace LogicLands.Platform.Gui;

/// <summary>The event of the current GUI pass. Positions are GUI pixels, origin top-left.</summary>
public sealed class GuiEvent
{
    public GuiEventType Type { get; internal set; }
    public Vector2 MousePosition { get; internal set; }
    public Key Key { get; internal set; }

    /// <summary>Marks the event as taken, so no later control or component sees it.</summary>
    public void Use()
    {
        if (Type is not (GuiEventType.Layout or GuiEventType.Repaint))
            Type = GuiEventType.Used;
    }

    internal void Set(GuiEventType type, Vector2 mouse, Key key = Key.None)
    {
        Type = type;
        MousePosition = mouse;
        Key = key;
    }
}
