/*
 * Parses the options, finds the content folder and hands both to GameHost.Run; whichever step ends
 * the run decides the process exit code.
 */
using LogicLands.App.CommandLine;

namespace LogicLands.App;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (!CommandLineParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Logic Lands: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return (int)ExitCode.BadArguments;
        }
        // Answered before the content search, so help works even when no content folder exists.
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return (int)ExitCode.Ok;
        }
        // The search starts at the application's base directory, so the current directory does not
        // matter.
        var content = ContentFolder.Find(AppContext.BaseDirectory);
        if (content is null)
        {
            Console.Error.WriteLine($"Logic Lands: the content folder (with {ContentFolder.MarkerFile}) is missing next to {AppContext.BaseDirectory} and in every folder above it.");
            return (int)ExitCode.MissingContent;
        }
        return (int)GameHost.Run(options, content);
    }
}
