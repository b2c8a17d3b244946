using System.Reflection;

namespace LogicLands.App.Tests.Running;

/// <summary>The game's own build folder, written into this assembly by the build.</summary>
public static class GameBuild
{
    public static string Folder { get; } =
        typeof(GameBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().SingleOrDefault(a => a.Key == "GameFolder")?.Value
        ?? throw new InvalidOperationException("The build wrote no GameFolder into the test assembly.");
}
