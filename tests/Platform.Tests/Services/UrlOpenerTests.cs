/*
 * Checks which addresses UrlOpener passes on to a launcher and how ProcessUrlLauncher builds the
 * command for each platform. The constructor wires an opener to a recording launcher and an
 * in-memory log, so a test can see both what was handed over and what was logged. xUnit creates a
 * new instance for each test case, so neither record carries over. The last test needs neither: it
 * inspects the start information without running a program.
 */
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Services;

public sealed class UrlOpenerTests
{
    private readonly MemoryLogSink _sink = new();
    private readonly RecordingUrlLauncher _launcher = new();
    private readonly UrlOpener _opener;

    public UrlOpenerTests()
    {
        var log = new Log();
        log.AddSink(_sink);
        _opener = new UrlOpener(_launcher, log);
    }

    /// <summary>
    /// The second value is the normalised form: scheme and host become lower case and a bare host
    /// gains a slash, while the path keeps its case, as in /Parents.
    /// </summary>
    [Theory]
    [InlineData("https://logiclands.example/help", "https://logiclands.example/help")]
    [InlineData("http://logiclands.example", "http://logiclands.example/")]
    [InlineData("HTTPS://LogicLands.Example/Parents?page=2&lang=ru#top", "https://logiclands.example/Parents?page=2&lang=ru#top")]
    [InlineData("mailto:parents@logiclands.example?subject=Hello%20there", "mailto:parents@logiclands.example?subject=Hello%20there")]
    public void Web_and_mail_addresses_reach_the_launcher_as_one_address(string url, string handedOver)
    {
        Assert.True(_opener.Open(url), $"{url} should be opened");
        Assert.Equal([handedOver], _launcher.Launched);
        Assert.Empty(_sink.Errors);
    }

    /// <summary>
    /// Besides other schemes, the rows cover option-like text, surrounding or inner spaces, control
    /// characters, invisible Unicode characters in path or host, and web or mail schemes with
    /// nothing after them.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData(@"C:\Windows\System32\calc.exe")]
    [InlineData("ftp://logiclands.example/file")]
    [InlineData("data:text/html,<script>alert(1)</script>")]
    [InlineData("smb://server/share")]
    [InlineData("logiclands.example/help")]
    [InlineData("-a Terminal https://logiclands.example")]
    [InlineData("--help")]
    [InlineData(" https://logiclands.example")]
    [InlineData("https://logiclands.example ")]
    [InlineData("https://logiclands.example/a b")]
    [InlineData("https://logiclands.example/\n--option")]
    [InlineData("https://logiclands.example/\t")]
    [InlineData("https://logiclands.example/\u0000")]
    [InlineData("https://logiclands.example/\u202Egnp.exe")]
    [InlineData("https://logiclands\u200B.example/")]
    [InlineData("https://")]
    [InlineData("mailto:")]
    public void Anything_else_is_refused_with_an_error(string url)
    {
        Assert.False(_opener.Open(url), $"\"{url}\" must be refused");
        Assert.Empty(_launcher.Launched);
        var error = Assert.Single(_sink.Errors);
        Assert.StartsWith("Refused to open", error, StringComparison.Ordinal);
        // One of the rows contains a line break, so the message cannot quote the address raw;
        // otherwise one refusal would spread over two log lines.
        Assert.DoesNotContain('\n', error);
    }

    [Fact]
    public void Launcher_failure_is_logged_and_reported()
    {
        // The address itself is acceptable, so the false result and the error can come only from
        // the launcher.
        _launcher.Succeeds = false;
        Assert.False(_opener.Open("https://logiclands.example/"));
        Assert.Single(_sink.Errors);
    }

    [Theory]
    [InlineData(RuntimePlatform.Linux, "xdg-open", new string[0])]
    [InlineData(RuntimePlatform.MacOS, "open", new string[0])]
    [InlineData(RuntimePlatform.Windows, "rundll32", new[] { "url.dll,FileProtocolHandler" })]
    public void Handler_is_started_without_a_shell_with_the_address_as_one_argument(RuntimePlatform platform, string program, string[] before)
    {
        // The ampersand and the quotes would be special to a shell, so they show that the address
        // arrives unaltered.
        const string url = "https://logiclands.example/a?b=1&c=\"2\"";

        var start = ProcessUrlLauncher.StartInfo(url, platform);

        Assert.Equal(program, start.FileName);
        Assert.False(start.UseShellExecute, "the address must never pass through a shell");
        Assert.Equal([.. before, url], start.ArgumentList);
        // Process.Start rejects start information that fills both Arguments and ArgumentList, so
        // this one has to stay empty.
        Assert.Empty(start.Arguments);
    }
}
