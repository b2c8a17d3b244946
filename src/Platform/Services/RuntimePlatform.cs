namespace LogicLands.Platform.Services;

/// <summary>The operating system family the game runs on.</summary>
public enum RuntimePlatform
{
    Android,
    IOS,
    MacOS,
    Windows,
    Linux,
}
