using System.Globalization;

namespace LogicLands.Platform.Localization;

/// <summary>Reads the user's preferred locales from the environment, most wanted first.</summary>
internal static class SystemLocales
{
    /// <summary>
    /// LANGUAGE (a colon-separated list), then LC_ALL, LC_MESSAGES and LANG, then the UI culture;
    /// each name once, "C" and "POSIX" left out.
    /// </summary>
    public static IReadOnlyList<string> Read(Func<string, string?> environment, string uiCultureName)
    {
        var names = new List<string>();
        names.AddRange((environment("LANGUAGE") ?? "").Split(':'));
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            names.Add(environment(variable) ?? "");
        names.Add(uiCultureName);
        return [.. names
            .Select(name => name.Trim())
            .Where(name => name.Length > 0 && name is not ("C" or "POSIX") && !name.StartsWith("C.", StringComparison.Ordinal))
            .Distinct(StringComparer.OrdinalIgnoreCase)];
    }

    public static IReadOnlyList<string> FromProcess() =>
        Read(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);
}
