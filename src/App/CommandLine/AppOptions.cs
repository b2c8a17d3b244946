namespace LogicLands.App.CommandLine;

/// <summary>What the command line asked for.</summary>
internal sealed record AppOptions
{
    public string? Scene { get; init; }
    public string? DataDir { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool FullScreen { get; init; }
    public string? Language { get; init; }

    /// <summary>Quit after this many frames; null runs until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>PNG file that receives the last frame before quitting.</summary>
    public string? Screenshot { get; init; }
    public bool Muted { get; init; }
    public bool ShowHelp { get; init; }
}
