using LogicLands.App.CommandLine;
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
        var log = new Log();
        log.AddSink(new ConsoleLogSink());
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
            log.Error($"Cannot open the game window: {e.Message}");
            return ExitCode.Failed;
        }

        using (backend)
        using (var engine = new Engine(backend, log, new EngineSettings { ContentRoot = contentRoot, DataFolder = dataFolder }))
        {
            engine.Scenes.RegisterAssembly(typeof(GameHost).Assembly);
            var registered = engine.Scenes.Registered;
            var start = options.Scene ?? (registered.Count > 0 ? registered[0] : null);
            if (start is null || !engine.Scenes.IsRegistered(start))
            {
                Console.Error.WriteLine(start is null
                    ? $"Logic Lands: the build list {contentRoot}/scenes/registry.json names no scene."
                    : $"Logic Lands: there is no scene '{start}' in the build list; the registered scenes are: {string.Join(", ", registered)}.");
                return start is null ? ExitCode.MissingContent : ExitCode.BadArguments;
            }
            engine.Scenes.LoadScene(start);

            if (options.Language is { } language && !engine.Localization.SetLanguage(language))
                log.Warning($"No strings for the language '{language}'; keeping {engine.Localization.CurrentLanguage}.");

            new GameLoop(engine, backend, Path.Combine(dataFolder, "screenshots")).Run(options.Frames, options.Screenshot);
            if (options.Screenshot is not null && backend.LastCaptureSucceeded != true)
                return ExitCode.Failed;
        }
        log.Info("Logic Lands quit.");
        return ExitCode.Ok;
    }
}
