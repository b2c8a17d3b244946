using System.Globalization;
using System.Text;
using LogicLands.Platform.Diagnostics;

namespace LogicLands.Platform.Services;

/// <summary>
/// The one safe way to open an address in the system's handler: only absolute http, https and
/// mailto addresses pass, and the launcher gets the parsed address as one argument. Anything
/// else is logged as an error and refused.
/// </summary>
public sealed class UrlOpener
{
    private readonly IUrlLauncher _launcher;
    private readonly Log _log;

    /// <summary>Opens checked addresses through <paramref name="launcher"/>; refusals go to <paramref name="log"/> as errors.</summary>
    public UrlOpener(IUrlLauncher launcher, Log log)
    {
        _launcher = launcher;
        _log = log;
    }

    /// <summary>Opens <paramref name="url"/> if it is a plain web or mail address; false if refused or the system failed.</summary>
    public bool Open(string url)
    {
        if (Reason(url, out var uri) is { } reason)
        {
            _log.Error($"Refused to open \"{Printable(url)}\": {reason}.");
            return false;
        }
        // The parsed form goes out, so the handler cannot read the address differently from us.
        var address = uri!.AbsoluteUri;
        if (_launcher.Launch(address))
            return true;
        _log.Error($"The system could not open {address}.");
        return false;
    }

    /// <summary>Why <paramref name="url"/> is refused, or null with <paramref name="uri"/> set when it may be opened.</summary>
    private static string? Reason(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(url))
            return "the address is empty";
        // Hidden characters (line breaks, tabs, direction overrides, zero-width marks) or spaces
        // would make the shown address differ from the one opened.
        if (url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format))
            return "it contains spaces or hidden characters";
        if (url[0] == '-')
            return "it would read as a command-line option";
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri))
            return "it is not an absolute address";
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            return uri.Host.Length == 0 ? "it names no host" : null;
        if (uri.Scheme == Uri.UriSchemeMailto)
            return url.Length <= "mailto:".Length ? "it names no recipient" : null;
        return $"the scheme {uri.Scheme} is not allowed";
    }

    // Keeps a hostile address from forging lines in the log.
    private static string Printable(string? url)
    {
        var text = new StringBuilder();
        foreach (var c in url ?? "")
        {
            if (char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format)
                text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else
                text.Append(c);
        }
        return text.ToString();
    }
}
