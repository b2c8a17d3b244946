namespace LogicLands.Platform.Services;

/// <summary>Facts about the running application that do not change during a run.</summary>
public static class AppInfo
{
    /// <summary>The reverse-domain identifier of the game.</summary>
    public const string Identifier = "com.logiclands.game";

    /// <summary>The operating system family of this process; any other Unix counts as Linux.</summary>
    public static RuntimePlatform Current { get; } = Detect();

    private static RuntimePlatform Detect()
    {
        if (OperatingSystem.IsAndroid())
            return RuntimePlatform.Android;
        if (OperatingSystem.IsIOS())
            return RuntimePlatform.IOS;
        if (OperatingSystem.IsMacOS() || OperatingSystem.IsMacCatalyst())
            return RuntimePlatform.MacOS;
        if (OperatingSystem.IsWindows())
            return RuntimePlatform.Windows;
        return RuntimePlatform.Linux;
    }
}
