namespace LogicLands.Platform.Headless;

/// <summary>A screenshot the headless backend was asked for: the file and the picture's size in pixels.</summary>
public readonly record struct ScreenshotRequest(string Path, int SuperSize, int Width, int Height);
