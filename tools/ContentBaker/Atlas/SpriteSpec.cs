namespace LogicLands.ContentBaker.Atlas;

/// <summary>
/// One sprite of a collection: its name, its pixel size in the atlas, its size in scene units and
/// the code that draws it. The anchor is the pivot as a fraction of the rectangle (0, 0 bottom-left).
/// </summary>
public sealed record SpriteSpec(string Name, int Width, int Height, double SceneWidth, double SceneHeight, Func<string> Draw, double AnchorX = 0.5, double AnchorY = 0.5);
