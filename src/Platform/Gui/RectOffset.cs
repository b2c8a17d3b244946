namespace LogicLands.Platform.Gui;

/// <summary>Left, right, top and bottom amounts: paddings in pixels, nine-slice borders in texture pixels.</summary>
public sealed class RectOffset
{
    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public RectOffset Clone() => new(Left, Right, Top, Bottom);
}
