namespace LogicLands.App.Tests.Running;

/// <summary>The outcome of one run of the game executable.</summary>
public sealed record AppRun(int ExitCode, string Output, string Errors)
{
    public override string ToString() => $"exit code {ExitCode}\n--- stdout ---\n{Output}\n--- stderr ---\n{Errors}";
}
