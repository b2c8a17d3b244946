using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Storage;

namespace LogicLands.Platform.Localization;

/// <summary>
/// The texts of the game in the player's language, from the string sheets of a folder
/// (<c>CODE.json</c>: EN, RU, PT_BR, ...). The language chosen in the game is remembered in the
/// preference store; on the first run the system's preferred locales decide, else English.
/// </summary>
public sealed class Localizer
{
    /// <summary>The preference key that remembers the chosen language.</summary>
    public const string LanguagePreferenceKey = "localization_language";

    /// <summary>The language used when nothing better is known.</summary>
    public const string DefaultLanguage = "EN";

    private readonly StringSheets _sheets;
    private readonly PreferenceStore _prefs;
    private readonly Log _log;
    private readonly HashSet<(string Language, string Key)> _reportedMissing = [];
    private IReadOnlyDictionary<string, string> _strings = new Dictionary<string, string>();

    /// <summary>
    /// Finds the sheets in <paramref name="stringsFolder"/> and picks the language: the stored
    /// choice if its sheet is still there, else the first of <paramref name="preferredLocales"/>
    /// with a sheet (a region-specific sheet before the plain language), else English.
    /// </summary>
    public Localizer(string stringsFolder, PreferenceStore prefs, Log log, IReadOnlyList<string> preferredLocales)
    {
        _sheets = new StringSheets(stringsFolder, log);
        _prefs = prefs;
        _log = log;
        CurrentLanguage = DefaultLanguage;
        var stored = prefs.GetString(LanguagePreferenceKey);
        if (stored.Length > 0 && TryUse(stored))
            return;
        if (stored.Length > 0)
            log.Warning($"The stored language {stored} has no usable string sheet; choosing from the system's languages.");
        if (!preferredLocales.SelectMany(LocaleMatcher.Candidates).Any(TryUse))
            TryUse(DefaultLanguage);
    }

    /// <summary>Raised after <see cref="SetLanguage"/> switched to another language.</summary>
    public event Action? LanguageChanged;

    /// <summary>Codes of the sheets found, sorted (a sheet found broken is left out).</summary>
    public IReadOnlyList<string> AvailableLanguages => _sheets.Codes;

    /// <summary>The code of the language texts come from.</summary>
    public string CurrentLanguage { get; private set; }

    /// <summary>
    /// Switches to <paramref name="code"/> (any case) and remembers the choice. An unknown or broken
    /// sheet logs a warning and returns false, leaving the language as it was.
    /// </summary>
    public bool SetLanguage(string code)
    {
        var previous = CurrentLanguage;
        if (!TryUse(code))
        {
            _log.Warning($"Unknown language \"{code}\"; keeping {CurrentLanguage}.");
            return false;
        }
        _prefs.SetString(LanguagePreferenceKey, CurrentLanguage);
        if (CurrentLanguage != previous)
            LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// The text for <paramref name="key"/> in the current language. A missing key returns the key
    /// itself, so the gap shows on screen, and logs one warning per key and language.
    /// </summary>
    public string Get(string key)
    {
        if (_strings.TryGetValue(key, out var text))
            return text;
        if (_reportedMissing.Add((CurrentLanguage, key)))
            _log.Warning($"Missing string \"{key}\" in language {CurrentLanguage}.");
        return key;
    }

    /// <summary>Whether the current language has a text for <paramref name="key"/>.</summary>
    public bool HasKey(string key) => _strings.ContainsKey(key);

    /// <summary>
    /// The user's preferred locales as the environment tells them (LANGUAGE, LC_ALL, LC_MESSAGES,
    /// LANG, then the UI culture), for hosts that have no better source.
    /// </summary>
    public static IReadOnlyList<string> LocalesFromEnvironment() => SystemLocales.FromProcess();

    private bool TryUse(string code)
    {
        if (_sheets.Load(code) is not { } sheet)
            return false;
        CurrentLanguage = sheet.Code;
        _strings = sheet.Strings;
        return true;
    }
}
