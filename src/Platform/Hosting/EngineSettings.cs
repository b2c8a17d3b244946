namespace LogicLands.Platform.Hosting;

/// <summary>Where the engine finds the game's data and keeps the player's.</summary>
public sealed record EngineSettings
{
    /// <summary>The content folder (scenes, templates, textures, strings...), or null for none.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>The per-user data folder for the preference store, or null to keep preferences in memory.</summary>
    public string? DataFolder { get; init; }
}
