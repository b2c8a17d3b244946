/*
 * Feeds variable lists packed into one string to the locale reader through a lookup delegate and
 * compares the ordered result, including which entries are dropped as C, POSIX, empty or repeated.
 */
using LogicLands.Platform.Localization;

namespace LogicLands.Platform.Tests.Localization;

public sealed class SystemLocalesTests
{
    [Theory]
    [InlineData("LANGUAGE=pt_BR:pt:en;LANG=pt_BR.UTF-8", "pt-BR", "pt_BR,pt,en,pt_BR.UTF-8,pt-BR")]
    [InlineData("LC_ALL=ru_RU.UTF-8;LC_MESSAGES=de_DE;LANG=en_US.UTF-8", "en-US", "ru_RU.UTF-8,de_DE,en_US.UTF-8,en-US")]
    [InlineData("LANG=C.UTF-8;LC_ALL=POSIX", "", "")]
    [InlineData("LANGUAGE=;LANG=C", "fr-FR", "fr-FR")]
    [InlineData("LANG=EN_us", "en_US", "EN_us")]
    public void Locales_come_from_the_variables_in_order_then_the_ui_culture(string environment, string uiCulture, string expected)
    {
        // The split limit of 2 cuts only at the first '=', so "LANGUAGE=" yields an empty value.
        var variables = environment.Split(';').Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);

        // GetValueOrDefault returns null for a name the case leaves out.
        var locales = SystemLocales.Read(variables.GetValueOrDefault, uiCulture);

        Assert.Equal(expected.Split(',', StringSplitOptions.RemoveEmptyEntries), locales);
    }
}
