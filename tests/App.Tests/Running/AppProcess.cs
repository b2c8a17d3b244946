using System.Collections.Concurrent;
using System.Diagnostics;

namespace LogicLands.App.Tests.Running;

/// <summary>
/// The game executable running as a child process, with SDL's drivers chosen through its
/// environment. Output lines are collected as they arrive so a test can wait for a reaction.
/// </summary>
public sealed class AppProcess : IDisposable
{
    private static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly System.Text.StringBuilder _errors = new();
    private readonly Lock _gate = new();

    private AppProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
                _lines.Enqueue(e.Data);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is null)
                return;
            lock (_gate)
                _errors.AppendLine(e.Data);
        };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The game as built, in its own folder (the test project references it, so it is built first).</summary>
    public static string AppAssembly => Path.Combine(GameBuild.Folder, "LogicLands.App.dll");

    public static AppProcess Start(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.ArgumentList.Add(AppAssembly);
        foreach (var arg in args)
            info.ArgumentList.Add(arg);
        foreach (var (name, value) in environment)
            info.Environment[name] = value;
        return new AppProcess(Process.Start(info) ?? throw new InvalidOperationException("The game did not start."));
    }

    /// <summary>Runs the game to its end and returns what it printed.</summary>
    public static AppRun Run(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var app = Start(environment, args);
        return app.WaitForExit(DefaultTimeout);
    }

    public IReadOnlyCollection<string> Lines => _lines;

    /// <summary>Waits until a printed line contains <paramref name="text"/>; false on time-out or exit.</summary>
    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            if (_lines.Any(l => l.Contains(text, StringComparison.Ordinal)))
                return true;
            if (_process.HasExited)
            {
                _process.WaitForExit();
                return _lines.Any(l => l.Contains(text, StringComparison.Ordinal));
            }
            Thread.Sleep(20);
        }
        return false;
    }

    public int CountLines(string text) => _lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public AppRun WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
            return new AppRun(-1, string.Join('\n', _lines), Errors + $"\n(killed after {timeout.TotalSeconds} s)");
        }
        _process.WaitForExit();
        return new AppRun(_process.ExitCode, string.Join('\n', _lines), Errors);
    }

    public string Describe() => $"--- stdout ---\n{string.Join('\n', _lines)}\n--- stderr ---\n{Errors}";

    private string Errors
    {
        get
        {
            lock (_gate)
                return _errors.ToString();
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
        _process.Dispose();
    }
}
