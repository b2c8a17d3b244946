/*
 * Checks where DataFolders puts user data, in the order explicit override, LOGICLANDS_DATA_DIR,
 * then the platform's usual folder. Environment and platform are passed in as arguments, so the
 * rules for Linux, macOS and Windows can be tested on one machine without touching its real
 * variables.
 */
using LogicLands.Platform.Services;
using LogicLands.Platform.Storage;

namespace LogicLands.Platform.Tests.Storage;

public sealed class DataFoldersTests
{
    private const string Home = "/home/kid";
    private const string LocalAppData = @"C:\Users\kid\AppData\Local";

    /// <summary>
    /// Each row holds a reason for the failure message, the override, the environment as name=value
    /// pairs joined by semicolons, the platform and the expected folder.
    /// </summary>
    public static TheoryData<string, string?, string, RuntimePlatform, string> Resolutions => new()
    {
        { "override beats everything", "/custom/data", "LOGICLANDS_DATA_DIR=/from/env;XDG_DATA_HOME=/xdg", RuntimePlatform.Linux, "/custom/data" },
        { "variable beats the platform folder", null, "LOGICLANDS_DATA_DIR=/from/env;XDG_DATA_HOME=/xdg", RuntimePlatform.Linux, "/from/env" },
        { "blank override is no override", "  ", "LOGICLANDS_DATA_DIR=/from/env", RuntimePlatform.MacOS, "/from/env" },
        { "empty variable is no variable", null, "LOGICLANDS_DATA_DIR=;XDG_DATA_HOME=/xdg", RuntimePlatform.Linux, "/xdg/logiclands" },
        { "linux uses XDG_DATA_HOME", null, "XDG_DATA_HOME=/xdg", RuntimePlatform.Linux, "/xdg/logiclands" },
        { "linux defaults to ~/.local/share", null, "", RuntimePlatform.Linux, "/home/kid/.local/share/logiclands" },
        { "linux ignores a relative XDG_DATA_HOME", null, "XDG_DATA_HOME=relative/dir", RuntimePlatform.Linux, "/home/kid/.local/share/logiclands" },
        { "macos uses Application Support", null, "XDG_DATA_HOME=/xdg", RuntimePlatform.MacOS, "/home/kid/Library/Application Support/LogicLands" },
        { "windows uses LOCALAPPDATA", null, "XDG_DATA_HOME=/xdg", RuntimePlatform.Windows, Path.Combine(LocalAppData, "LogicLands") },
    };

    [Theory]
    [MemberData(nameof(Resolutions))]
    public void Data_folder_resolves_override_then_variable_then_platform(
        string why, string? overrideDir, string environment, RuntimePlatform platform, string expected)
    {
        // "LOGICLANDS_DATA_DIR=;XDG_DATA_HOME=/xdg" yields a variable that exists but is empty,
        // plus one set to /xdg. Removing empty entries lets an empty environment text produce no
        // pairs, where pair[1] would otherwise be out of range.
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);
        // TryAdd supplies the home folders unless a row has set its own.
        variables.TryAdd("HOME", Home);
        variables.TryAdd("LOCALAPPDATA", LocalAppData);

        // GetValueOrDefault returns null for a name that is not in the dictionary, which is how an
        // unset variable looks to the resolver.
        var resolved = DataFolders.ResolveUserDataFolder(overrideDir, variables.GetValueOrDefault, platform);

        Assert.True(expected == resolved, $"{why}: expected {expected}, got {resolved}");
    }

    [Fact]
    public void Relative_override_becomes_absolute()
    {
        // With no variables at all, "saves" can only be resolved against the current directory.
        var resolved = DataFolders.ResolveUserDataFolder("saves", _ => null, RuntimePlatform.Linux);
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "saves"), resolved);
    }

    [Fact]
    public void Files_sit_inside_the_data_folder()
    {
        Assert.Equal(Path.Combine("/data", "preferences.db"), DataFolders.PreferencesFile("/data"));
        Assert.Equal(Path.Combine("/data", "logiclands.log"), DataFolders.LogFile("/data"));
        Assert.StartsWith(Path.GetTempPath(), DataFolders.TemporaryFolder, StringComparison.Ordinal);
    }
}
