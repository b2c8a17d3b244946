/*
 * Turns the argument list into an AppOptions record or stops at the first error. TryParse walks
 * the arguments from left to right, sets the plain switches itself and passes options with a value
 * to TryApply, which checks frame counts and window sizes. Bad input yields false and a message
 * rather than an exception. Each option replaces the record with a changed copy, so a repeated
 * option overwrites its earlier value.
 */
using System.Globalization;

namespace LogicLands.App.CommandLine;

/// <summary>Reads the command line; anything it does not understand is an error with a message that names it.</summary>
internal static class CommandLineParser
{
    public const string Usage = """
        Usage: LogicLands.App [options]

          --scene NAME        start in the registered scene NAME
          --data-dir DIR      keep preferences, saves, screenshots and the log in DIR
          --windowed WxH      open a window of W x H (for example 960x640)
          --fullscreen        start in full screen at the display's native resolution
          --lang CODE         use the language CODE (for example en, ru)
          --frames N          quit after N frames
          --screenshot FILE   save the last frame before quitting as a PNG file
          --mute              start without sound
          --help              show this help
        """;

    /// <summary>
    /// On success the error is null. On failure the options hold whatever was read before the
    /// error, so the caller should test the result first. Help does not end the parsing: an unknown
    /// option after --help still fails.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string? error)
    {
        options = new AppOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--fullscreen":
                    options = options with { FullScreen = true };
                    break;
                case "--mute":
                    options = options with { Muted = true };
                    break;
                case "--scene" or "--data-dir" or "--windowed" or "--lang" or "--frames" or "--screenshot":
                    // Without the prefix test, "--scene --mute" would take "--mute" as the scene
                    // name. A single dash passes here, so "-5" after --frames is refused later, by
                    // TryApply.
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{arg} needs a value.";
                        return false;
                    }
                    // The increment steps over the value, so the loop does not read it as an
                    // option.
                    if (!TryApply(arg, args[++i], ref options, out error))
                        return false;
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return false;
            }
        }
        // Tested after the loop so that the order of the two options does not matter. The width
        // stands for the whole size, since both numbers are set together.
        if (options.FullScreen && options.WindowWidth is not null)
        {
            error = "--windowed and --fullscreen cannot be used together.";
            return false;
        }
        return true;
    }

    private static bool TryApply(string option, string value, ref AppOptions options, out string? error)
    {
        error = null;
        switch (option)
        {
            case "--scene":
                options = options with { Scene = value };
                return true;
            case "--data-dir":
                options = options with { DataDir = value };
                return true;
            case "--lang":
                options = options with { Language = value };
                return true;
            case "--screenshot":
                options = options with { Screenshot = value };
                return true;
            case "--frames":
                // NumberStyles.None accepts digits only, so "+5", "-5" and " 5" fail, as does a
                // number too large for an int. Zero parses and needs its own test.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                {
                    error = $"--frames needs a positive whole number, not '{value}'.";
                    return false;
                }
                options = options with { Frames = frames };
                return true;
            // Only --windowed gets here. An option added to the value list in TryParse needs its
            // own case above, or its value would be read as a size.
            default:
                if (!TryParseSize(value, out int width, out int height))
                {
                    error = $"--windowed needs a size like 960x640, not '{value}'.";
                    return false;
                }
                options = options with { WindowWidth = width, WindowHeight = height };
                return true;
        }
    }

    /// <summary>
    /// Splits at the first x: "960x640" gives 960 and 640. An index of -1 (no x) or 0 (no width)
    /// fails, and so does "960x640x2", because "640x2" is not a number. Both sides must lie from 64
    /// to 16384 inclusive. After a failure the out values may be partly filled.
    /// </summary>
    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        int x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }
}
