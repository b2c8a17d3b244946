using System.ComponentModel;
using System.Diagnostics;
using LogicLands.Platform.Diagnostics;

namespace LogicLands.Platform.Services;

/// <summary>
/// Opens an address with the operating system's own handler program (xdg-open, open, or the URL
/// handler of Windows), started directly, never through a shell, with the address as one argument.
/// </summary>
public sealed class ProcessUrlLauncher : IUrlLauncher
{
    private readonly Log _log;

    /// <summary>Creates the launcher; a handler program that cannot be started is logged to <paramref name="log"/>.</summary>
    public ProcessUrlLauncher(Log log) => _log = log;

    /// <inheritdoc />
    public bool Launch(string url)
    {
        var start = StartInfo(url, AppInfo.Current);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Error($"Cannot start {start.FileName} to open an address: {e.Message}");
            return false;
        }
    }

    /// <summary>How the handler of <paramref name="platform"/> is started for <paramref name="url"/>.</summary>
    internal static ProcessStartInfo StartInfo(string url, RuntimePlatform platform)
    {
        var start = platform switch
        {
            RuntimePlatform.Windows => new ProcessStartInfo("rundll32") { ArgumentList = { "url.dll,FileProtocolHandler", url } },
            RuntimePlatform.MacOS => new ProcessStartInfo("open") { ArgumentList = { url } },
            _ => new ProcessStartInfo("xdg-open") { ArgumentList = { url } },
        };
        start.UseShellExecute = false;
        return start;
    }
}
