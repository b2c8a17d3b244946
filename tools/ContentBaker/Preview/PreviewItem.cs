namespace LogicLands.ContentBaker.Preview;

/// <summary>One picture on the contact sheet: a baked PNG and the size (in pixels of a 960 x 640 window) a player sees it at.</summary>
public sealed record PreviewItem(string Label, string PngFile, double ShownWidth, double ShownHeight);
