using LogicLands.Platform.Routines;

namespace LogicLands.Platform.Services;

/// <summary>
/// A small text being fetched over HTTP. A routine can yield it and resumes once it is done;
/// then exactly one of <see cref="Text"/> and <see cref="Error"/> is set.
/// </summary>
public sealed class WebTextRequest : IRoutineWait
{
    private volatile bool _isDone;

    internal WebTextRequest(string url) => Url = url;

    /// <summary>The address as it was asked for.</summary>
    public string Url { get; }

    /// <summary>Whether the download has finished, well or badly.</summary>
    public bool IsDone => _isDone;

    /// <summary>The body of a successful download; null until done and on failure.</summary>
    public string? Text { get; private set; }

    /// <summary>Null on success; a short reason on failure ("timeout", "HTTP 404", "response too large", ...).</summary>
    public string? Error { get; private set; }

    /// <inheritdoc />
    public bool KeepWaiting => !_isDone;

    // Called once, from the download's thread. The volatile write of the flag comes last, so a
    // thread that sees IsDone also sees the text or error written before it.
    internal void Complete(string? text, string? error)
    {
        Text = text;
        Error = error;
        _isDone = true;
    }
}
