using LogicLands.App.CommandLine;
using LogicLands.Game.Foundation;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Hosting;
using LogicLands.Platform.Sdl;
using LogicLands.Platform.Storage;

namespace LogicLands.App;

/// <summary>Puts the game together: the log, the SDL backend, the engine and its services, the start scene and the loop.</summary>
internal static class GameHost
{
    public const string FontFile = "fonts/Andika-Regular.ttf";

    public static ExitCode Run(AppOptions options, string contentRoot)
    {
        var dataFolder = DataFolders.ResolveUserDataFolder(options.DataDir);
        StartupJitProfile.Start(dataFolder);
        var log = new Log();
        using var console = new ConsoleLogSink();
        log.AddSink(console);
        using var logFile = new FileLogSink(DataFolders.LogFile(dataFolder));
        log.AddSink(logFile);
        log.Info($"Logic Lands starting: content {contentRoot}, data {dataFolder}.");

        SdlBackend backend;
        try
        {
            backend = new SdlBackend(new SdlBackendOptions
            {
                WindowWidth = options.WindowWidth,
                WindowHeight = options.WindowHeight,
                FullScreen = options.FullScreen,
                Muted = options.Muted,
                DefaultFontPath = Path.Combine(contentRoot, FontFile),
            }, log);
        }
        catch (InvalidOperationException e)
        {
            return WindowFailed(log, e);
        }

        using (backend)
        using (var engine = new Engine(backend, log, new EngineSettings { ContentRoot = contentRoot, DataFolder = dataFolder }))
        {
            // The graphics driver takes tens of milliseconds to open the window, about as long as
            // the start scene takes to read and build the first time: the two run side by side,
            // the window here (SDL wants its window on the thread that started it), the scene on
            // a worker. Nothing else touches the engine until the worker is done.
            ExitCode? refused = null;
            var startScene = Task.Run(() => { refused = PrepareStartScene(engine, options.Scene, contentRoot); });
            try
            {
                backend.OpenWindow();
            }
            catch (InvalidOperationException e)
            {
                startScene.Wait();
                return WindowFailed(log, e);
            }
            startScene.Wait();
            if (refused is { } code)
                return code;

            if (options.Language is { } language && !engine.Localization.SetLanguage(language))
                log.Warning($"No strings for the language '{language}'; keeping {engine.Localization.CurrentLanguage}.");

            new GameLoop(engine, Path.Combine(dataFolder, "screenshots")).Run(options.Frames, options.Screenshot);
            if (options.Screenshot is not null && backend.LastCaptureSucceeded != true)
                return ExitCode.Failed;
        }
        log.Info("Logic Lands quit.");
        return ExitCode.Ok;
    }

    private static ExitCode WindowFailed(Log log, InvalidOperationException e)
    {
        log.Error($"Cannot open the game window: {e.Message}. Without a display, SDL_VIDEODRIVER=offscreen runs the game off-screen.");
        return ExitCode.Failed;
    }

    /// <summary>Registers the component classes, asks for the start scene and builds its objects; the exit code when it cannot.</summary>
    private static ExitCode? PrepareStartScene(Engine engine, string? asked, string contentRoot)
    {
        // Scene files name the game's components and the demo's.
        engine.Scenes.RegisterAssembly(typeof(CheckedBehaviour).Assembly);
        engine.Scenes.RegisterAssembly(typeof(GameHost).Assembly);
        if (StartScene(engine, asked, contentRoot) is { } refused)
            return refused;
        engine.Scenes.BuildPendingLoad();
        return null;
    }

    /// <summary>Loads the asked-for scene, or the build list's first; the exit code when there is none to load.</summary>
    private static ExitCode? StartScene(Engine engine, string? asked, string contentRoot)
    {
        var registered = engine.Scenes.Registered;
        var start = asked ?? (registered.Count > 0 ? registered[0] : null);
        if (start is null)
        {
            Console.Error.WriteLine($"Logic Lands: the build list {Path.Combine(contentRoot, "scenes", "registry.json")} names no scene.");
            return ExitCode.MissingContent;
        }
        if (!engine.Scenes.IsRegistered(start))
        {
            Console.Error.WriteLine($"Logic Lands: there is no scene '{start}' in the build list; the registered scenes are: {string.Join(", ", registered)}.");
            return ExitCode.BadArguments;
        }
        engine.Scenes.LoadScene(start);
        return null;
    }
}
