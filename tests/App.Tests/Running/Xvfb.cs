using System.Diagnostics;

namespace LogicLands.App.Tests.Running;

/// <summary>
/// A private X server for the tests of one class: started when Xvfb and xdotool are installed,
/// otherwise <see cref="MissingReason"/> says which is missing and the tests skip with it.
/// </summary>
public sealed class Xvfb : IDisposable
{
    public const int ScreenWidth = 1280;
    public const int ScreenHeight = 800;

    private readonly Process? _server;

    public Xvfb()
    {
        if (!OnPath("Xvfb") || !OnPath("xdotool"))
        {
            MissingReason = $"Xvfb and xdotool are needed for real-window input tests ({(OnPath("Xvfb") ? "" : "Xvfb ")}{(OnPath("xdotool") ? "" : "xdotool ")}missing; .ci/run installs them).";
            return;
        }
        // -displayfd 1: the server picks a free display and prints its number once it accepts clients.
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp" })
            info.ArgumentList.Add(arg);
        _server = Process.Start(info);
        var number = _server?.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).GetAwaiter().GetResult();
        if (string.IsNullOrWhiteSpace(number))
        {
            MissingReason = "Xvfb did not start.";
            return;
        }
        _server!.BeginErrorReadLine();
        Display = ":" + number.Trim();
    }

    public string Display { get; } = "";
    public string? MissingReason { get; }

    /// <summary>Runs xdotool against this server and returns what it printed.</summary>
    public string XDoTool(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = Display;
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(10_000))
        {
            process.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', args)} did not finish.");
        }
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {errors}");
        return output.Trim();
    }

    private static bool OnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));

    public void Dispose()
    {
        if (_server is { HasExited: false })
        {
            _server.Kill();
            _server.WaitForExit();
        }
        _server?.Dispose();
    }
}
