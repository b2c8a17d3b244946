/*
 * Checks how CommandLineParser.TryParse turns arguments into AppOptions or refuses them with a
 * message. Good input is compared as a whole options object, bad input by the part of the message
 * that names the culprit.
 */
using LogicLands.App.CommandLine;

namespace LogicLands.App.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_into_the_options()
    {
        // The switch --fullscreen is missing here because it may not be combined with --windowed.
        string[] args = ["--scene", "Demo", "--data-dir", "/tmp/d", "--windowed", "800x600", "--lang", "RU", "--frames", "60", "--screenshot", "a.png", "--mute"];

        Assert.True(CommandLineParser.TryParse(args, out var options, out var error), error);

        Assert.Equal(new AppOptions
        {
            Scene = "Demo", DataDir = "/tmp/d", WindowWidth = 800, WindowHeight = 600, Language = "RU",
            Frames = 60, Screenshot = "a.png", Muted = true,
        }, options);
    }

    [Theory]
    [InlineData("--fullscreen")]
    [InlineData("--help")]
    public void Switches_need_no_value(string option) =>
        Assert.True(CommandLineParser.TryParse([option], out _, out var error), error);

    /// <summary>
    /// An option that follows --scene is not taken as its value, whereas "-3" is read as the value
    /// of --frames and refused for being negative. A bare word counts as an unknown option, and
    /// "0x0" has the right form but no usable size.
    /// </summary>
    [Theory]
    [InlineData("Unknown option '--bogus'", "--bogus")]
    [InlineData("Unknown option 'Demo'", "Demo")]
    [InlineData("--scene needs a value", "--scene")]
    [InlineData("--scene needs a value", "--scene", "--mute")]
    [InlineData("--frames needs a positive whole number, not '0'", "--frames", "0")]
    [InlineData("--frames needs a positive whole number, not '-3'", "--frames", "-3")]
    [InlineData("--frames needs a positive whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--windowed needs a size like 960x640, not '960'", "--windowed", "960")]
    [InlineData("--windowed needs a size like 960x640, not '0x0'", "--windowed", "0x0")]
    [InlineData("--windowed needs a size like 960x640, not 'x640'", "--windowed", "x640")]
    [InlineData("--windowed and --fullscreen cannot be used together", "--windowed", "960x640", "--fullscreen")]
    public void Bad_arguments_are_refused_with_a_message_that_names_them(string expected, params string[] args)
    {
        Assert.False(CommandLineParser.TryParse(args, out _, out var error), "the arguments were accepted");
        Assert.Contains(expected, error);
    }
}
