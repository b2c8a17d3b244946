using LogicLands.Platform.Services;

namespace LogicLands.Platform.Storage;

/// <summary>
/// Where the game keeps per-user data (preferences, log, saves, screenshots) and scratch files.
/// </summary>
public static class DataFolders
{
    /// <summary>Environment variable that moves the data folder, for testers and portable installs.</summary>
    public const string DataDirVariable = "LOGICLANDS_DATA_DIR";

    /// <summary>
    /// The per-user data folder: <paramref name="overrideDir"/> (from <c>--data-dir</c>) when given,
    /// else <c>LOGICLANDS_DATA_DIR</c>, else the usual place of this operating system.
    /// </summary>
    public static string ResolveUserDataFolder(string? overrideDir) =>
        ResolveUserDataFolder(overrideDir, Environment.GetEnvironmentVariable, AppInfo.Current);

    /// <summary>
    /// The same resolution with the environment and the platform passed in, so it can be checked
    /// for every platform without touching the process environment.
    /// </summary>
    public static string ResolveUserDataFolder(string? overrideDir, Func<string, string?> environment, RuntimePlatform platform)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        var fromVariable = environment(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable))
            return Path.GetFullPath(fromVariable);

        return platform switch
        {
            RuntimePlatform.Windows => Path.Combine(
                NonEmpty(environment("LOCALAPPDATA")) ?? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                "LogicLands"),
            RuntimePlatform.MacOS => Path.Combine(Home(environment), "Library", "Application Support", "LogicLands"),
            RuntimePlatform.Linux => Path.Combine(XdgDataHome(environment), "logiclands"),
            // On phones the app's private storage is the only per-user place there is.
            _ => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "LogicLands"),
        };
    }

    /// <summary>The preference store inside <paramref name="dataFolder"/>.</summary>
    public static string PreferencesFile(string dataFolder) => Path.Combine(dataFolder, "preferences.db");

    /// <summary>The log file inside <paramref name="dataFolder"/>.</summary>
    public static string LogFile(string dataFolder) => Path.Combine(dataFolder, "logiclands.log");

    /// <summary>A folder for scratch files that may vanish between runs; callers create it when needed.</summary>
    public static string TemporaryFolder => Path.Combine(Path.GetTempPath(), "logiclands");

    // The XDG rules ignore a relative XDG_DATA_HOME, as another program would misread it too.
    private static string XdgDataHome(Func<string, string?> environment) =>
        NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Home(environment), ".local", "share");

    private static string Home(Func<string, string?> environment) =>
        NonEmpty(environment("HOME")) ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
