/*
 * Starts the game as a child process with arguments that end it at once, and checks the exit code
 * and the stream that carries the text.
 */
using LogicLands.App.Tests.Running;

namespace LogicLands.App.Tests;

public class ExitCodeTests
{
    [Fact]
    public void Help_lists_the_options_and_exits_with_zero()
    {
        var run = AppProcess.Run(Drivers.Offscreen(), "--help");

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var option in new[] { "--scene", "--data-dir", "--windowed", "--fullscreen", "--lang", "--frames", "--screenshot", "--mute" })
            Assert.Contains(option, run.Output);
    }

    [Theory]
    [InlineData("Unknown option '--nonsense'", "--nonsense")]
    [InlineData("--frames needs a positive whole number", "--frames", "many")]
    public void Bad_arguments_exit_with_a_message_and_a_non_zero_code(string message, params string[] args)
    {
        var run = AppProcess.Run(Drivers.Offscreen(), args);

        Assert.True(run.ExitCode == (int)ExitCode.BadArguments, run.ToString());
        // The message is looked for in the error stream, while the help text above is looked for
        // in the output.
        Assert.Contains(message, run.Errors);
    }
}
