/*
 * Holds the expected own-language name for each language code, against which the sheet tests
 * compare a sheet's LANGUAGE_NAME.
 */
namespace LogicLands.Content.Tests.Strings;

/// <summary>Each language of the game's language table by its code, named in itself.</summary>
public static class LanguageNames
{
    /// <summary>
    /// Codes are matched by exact case and must equal the sheet's file name without extension. An
    /// entry without a sheet is harmless, but a sheet without an entry fails its test. Names are
    /// compared character for character, so accents and capitals count.
    /// </summary>
    public static IReadOnlyDictionary<string, string> Own { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["EN"] = "English", ["RU"] = "Русский", ["DE"] = "Deutsch", ["FR"] = "Français",
        ["ES"] = "Español", ["PT"] = "Português", ["IT"] = "Italiano", ["NL"] = "Nederlands",
        ["JA"] = "日本語", ["SV"] = "Svenska", ["NO"] = "Norsk", ["DA"] = "Dansk",
        ["PL"] = "Polski", ["CS"] = "Čeština", ["TR"] = "Türkçe", ["PT_BR"] = "Brasileiro",
        ["ZH"] = "中文", ["ZH_TW"] = "中文台灣", ["KO"] = "한국어", ["HI"] = "हिन्दी",
        ["FI"] = "Suomi", ["RO"] = "Română", ["HU"] = "Magyar", ["IN"] = "Indonesia",
        ["MS"] = "Melayu", ["TH"] = "ภาษาไทย", ["EL"] = "Ελληνικά", ["BG"] = "Български",
        ["UK"] = "Українська", ["ET"] = "Eesti", ["LV"] = "Latviešu", ["LT"] = "Lietuvių",
        ["SR"] = "Српски", ["SH"] = "Srpski", ["HR"] = "Hrvatski", ["SK"] = "Slovenčina",
        ["SL"] = "Slovenščina", ["AF"] = "Afrikaans", ["VI"] = "Tiếng Việt",
    };
}
