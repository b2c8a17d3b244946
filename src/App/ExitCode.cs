namespace LogicLands.App;

/// <summary>The process exit codes.</summary>
internal enum ExitCode
{
    Ok = 0,
    Failed = 1,
    BadArguments = 2,
    MissingContent = 3,
}
