using System.Runtime;

namespace LogicLands.App;

/// <summary>
/// The runtime's multi-core start-up compilation: each start records which methods it compiled,
/// and the next start compiles them on background threads ahead of the main thread, while SDL
/// opens the window and the scene loads. Our assemblies are precompiled, so what it covers is the
/// rest: the few framework methods that cannot be, and reflection's invoke stubs.
/// </summary>
internal static class StartupJitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        try
        {
            Directory.CreateDirectory(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable data folder the game starts as usual, only without the head start;
            // the log file reports the folder problem itself.
            return;
        }
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
