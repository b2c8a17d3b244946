namespace LogicLands.Platform.Services;

/// <summary>Opens nothing: keeps the addresses it was given, for tests and the headless host.</summary>
public sealed class RecordingUrlLauncher : IUrlLauncher
{
    private readonly List<string> _launched = [];

    /// <summary>The addresses handed over, in order.</summary>
    public IReadOnlyList<string> Launched => _launched;

    /// <summary>What <see cref="Launch"/> reports; set false to act as a system that cannot open addresses.</summary>
    public bool Succeeds { get; set; } = true;

    /// <inheritdoc />
    public bool Launch(string url)
    {
        _launched.Add(url);
        return Succeeds;
    }
}
