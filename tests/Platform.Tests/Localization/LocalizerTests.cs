/*
 * Checks how Localizer chooses, switches and remembers a language, and how it reports missing
 * strings, broken sheets and a missing folder. Each test writes its sheets to a temporary folder
 * first and then builds a localizer, which picks its language from the stored preference, the
 * locales and the sheets found. Localizers made within one test share the in-memory preferences,
 * so a second one acts as the next run of the game.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Localization;
using LogicLands.Platform.Storage;
using LogicLands.Platform.Tests.Storage;

namespace LogicLands.Platform.Tests.Localization;

public sealed class LocalizerTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly MemoryLogSink _sink = new();
    private readonly Log _log = new();
    private readonly PreferenceStore _prefs;

    public LocalizerTests()
    {
        // Attached before anything uses the log, so warnings and errors from construction are
        // caught too.
        _log.AddSink(_sink);
        _prefs = PreferenceStore.InMemory(_log);
    }

    public void Dispose()
    {
        _prefs.Dispose();
        _folder.Dispose();
    }

    private void Sheets(params string[] codes)
    {
        // For RU this writes "hello" as "hello in RU" plus a key only_RU that other sheets lack.
        // With $$ only double braces are filled in, so the JSON's single braces stay literal.
        foreach (var code in codes)
            File.WriteAllText(_folder.File(code + ".json"), $$"""{ "hello": "hello in {{code}}", "only_{{code}}": "x" }""");
    }

    private Localizer Make(params string[] locales) => new(_folder.Path, _prefs, _log, locales);

    /// <summary>
    /// Letter case, "-" against "_" and a suffix such as ".UTF-8" make no difference. A region
    /// falls back to its plain language (pt_BR finds PT), but a plain language does not find a
    /// regional sheet (pt with PT_BR gives EN). Locales without a sheet are passed over, and when
    /// none fits the result is EN, even with no EN sheet.
    /// </summary>
    [Theory]
    [InlineData("EN,RU,PT,PT_BR", "pt-BR", "PT_BR")]
    [InlineData("EN,RU,PT,PT_BR", "pt_BR.UTF-8", "PT_BR")]
    [InlineData("EN,PT", "pt_BR", "PT")]
    [InlineData("EN,PT_BR", "pt", "EN")]
    [InlineData("EN,RU", "en-US", "EN")]
    [InlineData("EN,RU", "PT-br,ru_RU", "RU")]
    [InlineData("en,pt_br", "Pt-bR", "PT_BR")]
    [InlineData("EN,RU", "de-DE,fr,C", "EN")]
    [InlineData("RU,PT", "", "EN")]
    public void First_run_picks_the_first_system_locale_that_has_a_sheet(string sheets, string locales, string expected)
    {
        Sheets(sheets.Split(','));
        // Dropping empty entries turns "" into an empty list rather than one empty locale.
        var localizer = Make(locales.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.True(expected == localizer.CurrentLanguage, $"sheets {sheets}, locales [{locales}]: expected {expected}, got {localizer.CurrentLanguage}");
    }

    [Fact]
    public void Available_languages_are_the_sorted_sheet_codes()
    {
        Sheets("RU", "EN", "PT_BR", "DE");
        File.WriteAllText(_folder.File("notes.txt"), "not a sheet");
        Assert.Equal(["DE", "EN", "PT_BR", "RU"], Make().AvailableLanguages);
    }

    [Fact]
    public void Chosen_language_is_remembered_and_wins_over_the_system_locale()
    {
        Sheets("EN", "RU", "DE");
        var localizer = Make("de-DE");
        var changes = 0;
        localizer.LanguageChanged += () => changes++;

        Assert.True(localizer.SetLanguage("ru"));
        Assert.Equal("RU", localizer.CurrentLanguage);
        Assert.Equal("hello in RU", localizer.Get("hello"));
        Assert.Equal(1, changes);
        // The sheet's own code is stored, not the "ru" that was passed in.
        Assert.Equal("RU", _prefs.GetString("localization_language"));

        // The locale alone would give DE, so RU can only come from the stored choice.
        Assert.Equal("RU", Make("de-DE").CurrentLanguage);
    }

    [Fact]
    public void Unknown_language_is_refused_with_a_warning_and_changes_nothing()
    {
        Sheets("EN", "RU");
        var localizer = Make("ru");
        var changes = 0;
        localizer.LanguageChanged += () => changes++;

        Assert.False(localizer.SetLanguage("XX"));

        Assert.Equal("RU", localizer.CurrentLanguage);
        Assert.Equal(0, changes);
        Assert.False(_prefs.HasKey("localization_language"), "a refused language must not be stored");
        Assert.Contains(_sink.Warnings, w => w.Contains("\"XX\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_language_whose_sheet_is_gone_falls_back_to_the_system_locale()
    {
        Sheets("EN", "RU");
        _prefs.SetString("localization_language", "FR");
        Assert.Equal("RU", Make("ru-RU").CurrentLanguage);
        // Gives EN rather than RU, so the fallback chosen one line earlier was not written to the
        // preferences.
        Assert.Equal("EN", Make("de").CurrentLanguage);
    }

    [Fact]
    public void Missing_key_returns_the_key_and_warns_once_per_key_and_language()
    {
        Sheets("EN", "RU");
        var localizer = Make("en");

        Assert.Equal("only_RU", localizer.Get("only_RU"));
        Assert.Equal("only_RU", localizer.Get("only_RU"));
        Assert.False(localizer.HasKey("only_RU"));
        Assert.True(localizer.HasKey("only_EN"));
        // Two lookups and a HasKey on the same missing key leave one warning: repeats and HasKey
        // are silent.
        Assert.Single(_sink.Warnings);

        localizer.SetLanguage("RU");
        localizer.Get("only_EN");
        localizer.Get("only_EN");
        localizer.SetLanguage("EN");
        // Already reported in EN, and the switch to RU and back does not reset that.
        localizer.Get("only_RU");

        Assert.Equal(
            ["Missing string \"only_RU\" in language EN.", "Missing string \"only_EN\" in language RU."],
            _sink.Warnings);
    }

    [Fact]
    public void Broken_sheet_is_logged_and_skipped()
    {
        Sheets("EN");
        // The first line is valid and the second has a key without a value, so a partly readable
        // sheet must count as broken.
        File.WriteAllText(_folder.File("RU.json"), """{ "hello": "привет", """ + "\n" + """ "oops" }""");

        var localizer = Make("ru-RU");

        Assert.Equal("EN", localizer.CurrentLanguage);
        var error = Assert.Single(_sink.Errors);
        Assert.Contains("RU.json", error, StringComparison.Ordinal);
        Assert.False(localizer.SetLanguage("RU"));
        Assert.Equal(["EN"], localizer.AvailableLanguages);
        // Still one error after SetLanguage was refused, so the broken sheet is not reported
        // again.
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void Sheets_are_read_only_when_their_language_is_used()
    {
        Sheets("EN");
        File.WriteAllText(_folder.File("RU.json"), "not json at all");

        var localizer = Make("en");

        // RU.json is not JSON, yet nothing is logged until SetLanguage asks for it.
        Assert.Empty(_sink.Errors);
        Assert.False(localizer.SetLanguage("RU"));
        Assert.Single(_sink.Errors);
    }

    [Fact]
    public void Missing_folder_is_logged_and_texts_show_their_keys()
    {
        var localizer = new Localizer(_folder.File("no-such-folder"), _prefs, _log, ["en"]);
        // EN is the current language even though no sheet is available.
        Assert.Equal("EN", localizer.CurrentLanguage);
        Assert.Empty(localizer.AvailableLanguages);
        Assert.Equal("hello", localizer.Get("hello"));
        Assert.Single(_sink.Errors);
    }
}
