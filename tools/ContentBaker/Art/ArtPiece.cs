namespace LogicLands.ContentBaker.Art;

/// <summary>
/// One picture to render: its asset name, its pixel size, the code that draws its SVG, and the size
/// (in pixels of a 960 x 640 window) at which a player sees it, for the contact sheet.
/// </summary>
public sealed record ArtPiece(string Name, int Width, int Height, Func<string> Draw, double ShownWidth, double ShownHeight);
