namespace LogicLands.Platform.Localization;

/// <summary>Turns an operating-system locale name into the sheet codes that would suit it.</summary>
internal static class LocaleMatcher
{
    /// <summary>
    /// "pt-BR", "pt_BR" or "pt_BR.UTF-8" give PT_BR then PT; "en" gives EN. "C" and "POSIX" name no
    /// language and give nothing.
    /// </summary>
    public static IEnumerable<string> Candidates(string locale)
    {
        var name = locale.Split('.', '@')[0].Trim().Replace('-', '_').ToUpperInvariant();
        if (name.Length == 0 || name is "C" or "POSIX")
            yield break;
        yield return name;
        var separator = name.IndexOf('_', StringComparison.Ordinal);
        if (separator > 0)
            yield return name[..separator];
    }
}
