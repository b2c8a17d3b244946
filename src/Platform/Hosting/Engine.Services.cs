using LogicLands.Platform.Localization;
using LogicLands.Platform.Randomness;
using LogicLands.Platform.Services;
using LogicLands.Platform.Storage;

namespace LogicLands.Platform.Hosting;

public sealed partial class Engine : IDisposable
{
    private PreferenceStore? _prefs;
    private Localizer? _localization;
    private WebRequests? _web;
    private UrlOpener? _urls;

    public EngineSettings Settings { get; }

    /// <summary>The one global uniform generator; game code never seeds it.</summary>
    public GlobalRandom Random { get; } = new();

    /// <summary>The player's preference store, opened on first use.</summary>
    public PreferenceStore Prefs => _prefs ??= Settings.DataFolder is { } folder
        ? PreferenceStore.Open(DataFolders.PreferencesFile(folder), Log)
        : PreferenceStore.InMemory(Log);

    /// <summary>String sheets of content/strings and the current language.</summary>
    public Localizer Localization => _localization ??= new Localizer(
        Resources.StringsFolder, Prefs, Log, Backend.PreferredLocales);

    /// <summary>Small text downloads whose results arrive on the main thread.</summary>
    public WebRequests Web => _web ??= new WebRequests(Log);

    /// <summary>Opens checked addresses (http, https, mailto) in the system's handler.</summary>
    public UrlOpener Urls => _urls ??= new UrlOpener(Backend.UrlLauncher, Log);

    public void Dispose()
    {
        _web?.Dispose();
        _prefs?.Dispose();
        if (_current == this)
            _current = null;
        DeleteScratchDataFolder();
    }
}
