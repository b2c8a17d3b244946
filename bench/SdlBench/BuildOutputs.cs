using System.Reflection;

namespace LogicLands.SdlBench;

/// <summary>
/// The measured programs in their own build folders, where the build leaves them precompiled
/// (copies referenced into this folder would be the plain assemblies). The project file writes
/// the folders into this assembly.
/// </summary>
internal static class BuildOutputs
{
    public static string Game => Path.Combine(Folder("GameFolder"), "LogicLands.App.dll");

    public static string BareWindow => Path.Combine(Folder("BareWindowFolder"), "LogicLands.BareWindow.dll");

    private static string Folder(string key) =>
        typeof(BuildOutputs).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().SingleOrDefault(a => a.Key == key)?.Value
        ?? throw new InvalidOperationException($"The build wrote no {key} into the benchmark assembly.");
}
