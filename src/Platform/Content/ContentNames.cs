namespace LogicLands.Platform.Content;

/// <summary>
/// The rule for asset, template and scene names: letters, digits, '_', '-', '.' and '/' between
/// sub-folder parts. Anything that could climb out of the content folder is refused, so a name read
/// from data can never pick a file elsewhere.
/// </summary>
public static class ContentNames
{
    /// <summary>Whether <paramref name="name"/> is a valid name; otherwise <paramref name="problem"/> says why.</summary>
    public static bool IsValid(string? name, out string? problem)
    {
        problem = null;
        if (string.IsNullOrEmpty(name))
            problem = "the name is empty";
        else if (name.Contains("..", StringComparison.Ordinal))
            problem = "the name contains '..'";
        else if (name[0] == '/')
            problem = "the name is a rooted path";
        else if (name[^1] == '/' || name.Contains("//", StringComparison.Ordinal))
            problem = "the name has an empty folder part";
        else if (name.Contains('\\', StringComparison.Ordinal))
            problem = "the name contains a backslash";
        else if (!name.All(IsAllowed))
            problem = "the name may hold only letters, digits, '_', '-', '.' and '/'";
        return problem is null;
    }

    private static bool IsAllowed(char c) => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' or '/';
}
