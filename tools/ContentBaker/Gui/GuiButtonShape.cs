namespace LogicLands.ContentBaker.Gui;

/// <summary>Round icon buttons, or rounded bars that are drawn nine-sliced and may carry a label.</summary>
public enum GuiButtonShape
{
    Round,
    Bar,
}
