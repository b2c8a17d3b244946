namespace LogicLands.Platform.Gui;

public enum DrawCommandKind
{
    /// <summary>A texture stretched into the rectangle (with texture coordinates and a tint).</summary>
    Image,

    /// <summary>A style background drawn nine-slice.</summary>
    NineSlice,

    /// <summary>Text laid out in the rectangle.</summary>
    Text,
}
