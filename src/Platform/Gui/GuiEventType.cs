namespace LogicLands.Platform.Gui;

public enum GuiEventType
{
    MouseDown,
    MouseUp,
    MouseMove,
    KeyDown,
    Layout,
    Repaint,
    /// <summary>The event was used by a control; later controls ignore it.</summary>
    Used,
}
