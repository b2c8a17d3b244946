/*
 * Exercises WebRequests against a loopback HTTP server, so real sockets are used without reaching
 * the internet. A test first registers the server's answer for a path, then calls Get and passes
 * the returned request to Finished, which blocks until the download is done. The outcome is read
 * from the request's Text and Error, and failures are also looked up as warnings in the in-memory
 * log. A path without a registered answer stands for a server that stays silent.
 */
using System.Text;
using LogicLands.Platform.Diagnostics;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Services;

public sealed class WebRequestsTests : IDisposable
{
    private readonly LoopbackHttpServer _server = new();
    private readonly MemoryLogSink _sink = new();
    private readonly WebRequests _web;

    public WebRequestsTests()
    {
        var log = new Log();
        log.AddSink(_sink);
        _web = new WebRequests(log);
    }

    /// <summary>
    /// The client goes first, so downloads still running are ended before their server disappears.
    /// </summary>
    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Downloads complete in the background, so this polls IsDone for up to 15 seconds and fails
    /// with the address if time runs out. It also checks that KeepWaiting has turned false, since a
    /// routine yielding the request would otherwise hang.
    /// </summary>
    private static WebTextRequest Finished(WebTextRequest request)
    {
        Assert.True(SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(15)), $"{request.Url} did not finish");
        Assert.False(request.KeepWaiting, "a finished request must let its routine resume");
        return request;
    }

    [Fact]
    public void Success_returns_the_text_decoded_with_its_charset()
    {
        // No content type is passed here, so the Cyrillic text comes back intact only if UTF-8 is
        // the fallback. The next answer names iso-8859-1, where the last letter of café is a
        // single byte that is not valid UTF-8.
        _server.Respond("/news", 200, Encoding.UTF8.GetBytes("Привет, мир"));
        _server.Respond("/latin", 200, Encoding.Latin1.GetBytes("café"), "Content-Type: text/plain; charset=iso-8859-1\r\n");

        var news = Finished(_web.Get(_server.Url("/news")));
        var latin = Finished(_web.Get(_server.Url("/latin")));

        Assert.Null(news.Error);
        Assert.Equal("Привет, мир", news.Text);
        Assert.Equal("café", latin.Text);
        Assert.Empty(_sink.Entries);
    }

    [Fact]
    public void Http_error_status_becomes_the_error_and_a_warning()
    {
        _server.Respond("/missing", 404, "no such page"u8.ToArray());

        var request = Finished(_web.Get(_server.Url("/missing")));

        // The body "no such page" is dropped: a failed request carries the status as its error and
        // leaves Text null.
        Assert.Equal("HTTP 404", request.Error);
        Assert.Null(request.Text);
        var warning = Assert.Single(_sink.Warnings);
        Assert.Contains("/missing", warning, StringComparison.Ordinal);
        Assert.Contains("HTTP 404", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The cap is inclusive: 64 * 1024 = 65536 bytes pass and 65537 are refused. The rows without a
    /// declared length make sure the cap also holds when the size is known only by counting bytes
    /// as they arrive.
    /// </summary>
    [Theory]
    [InlineData(64 * 1024, true, null)]
    [InlineData(64 * 1024 + 1, true, "response too large")]
    [InlineData(64 * 1024, false, null)]
    [InlineData(200 * 1024, false, "response too large")]
    public void Body_larger_than_the_cap_is_refused(int size, bool declaresLength, string? expectedError)
    {
        var body = Encoding.ASCII.GetBytes(new string('a', size));
        if (declaresLength)
            _server.Respond("/big", 200, body);
        else
            _server.RespondRaw("/big", [.. "HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n"u8.ToArray(), .. body]);

        var request = Finished(_web.Get(_server.Url("/big")));

        Assert.Equal(expectedError, request.Error);
        // For a refused body both sides are null, so this also proves that no truncated text is
        // handed out. The body is ASCII, which makes the character count equal to the byte count.
        Assert.Equal(expectedError is null ? size : null, request.Text?.Length);
    }

    [Fact]
    public void Silent_server_times_out()
    {
        // Shortened before Get so that the silent path ends well inside the 15 seconds Finished
        // allows.
        _web.Timeout = TimeSpan.FromMilliseconds(300);

        var request = _web.Get(_server.Url("/never-answers"));
        Assert.True(request.KeepWaiting, "a request still waiting for its server must keep the routine waiting");

        Assert.Equal("timeout", Finished(request).Error);
        Assert.Null(request.Text);
    }

    [Fact]
    public void Closed_port_fails_with_cannot_connect()
    {
        // Port 0 lets the system pick a free port. Stopping the listener releases it again, which
        // leaves a port number where nothing should be listening.
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();

        Assert.Equal("cannot connect", Finished(_web.Get($"http://127.0.0.1:{port}/")).Error);
    }

    [Fact]
    public void Downloads_still_running_end_as_cancelled_on_dispose()
    {
        var request = _web.Get(_server.Url("/never-answers"));
        // The class's own Dispose runs after the test and disposes the client again, so
        // WebRequests has to accept a second call.
        _web.Dispose();
        Assert.Equal("cancelled", Finished(request).Error);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file.txt", "unsupported scheme ftp")]
    [InlineData("file:///etc/passwd", "unsupported scheme file")]
    [InlineData("javascript:alert(1)", "unsupported scheme javascript")]
    [InlineData("mailto:someone@example.com", "unsupported scheme mailto")]
    [InlineData("not an address", "invalid address")]
    [InlineData("", "invalid address")]
    public void Non_web_address_fails_at_once(string url, string expectedError)
    {
        var request = _web.Get(url);

        // Checked straight after Get, without Finished, because a refusal must already be complete
        // when the request is returned.
        Assert.True(request.IsDone, $"{url} should be refused without starting a download");
        Assert.Equal(expectedError, request.Error);
        Assert.Null(request.Text);
        Assert.Single(_sink.Warnings);
    }

    /// <summary>
    /// The chain /relative to /moved to /news covers two hops, the first with a relative Location
    /// and the second with an absolute one. The scheme is checked again on redirect, so a web
    /// address cannot lead to a local file.
    /// </summary>
    [Fact]
    public void Redirects_are_followed_only_to_web_addresses()
    {
        _server.Respond("/news", 200, "fresh"u8.ToArray());
        _server.Respond("/moved", 302, [], $"Location: {_server.Url("/news")}\r\n");
        _server.Respond("/relative", 301, [], "Location: /moved\r\n");
        _server.Respond("/to-file", 302, [], "Location: file:///etc/passwd\r\n");

        Assert.Equal("fresh", Finished(_web.Get(_server.Url("/relative"))).Text);
        Assert.Equal("redirect to unsupported scheme file", Finished(_web.Get(_server.Url("/to-file"))).Error);
    }

    [Fact]
    public void Endless_redirects_stop()
    {
        // The answer points back to its own path, so only a limit on the number of hops ends this
        // download.
        _server.Respond("/loop", 302, [], "Location: /loop\r\n");
        Assert.Equal("too many redirects", Finished(_web.Get(_server.Url("/loop"))).Error);
    }

    /// <summary>
    /// Reserved characters such as &amp; and / are escaped too, so the result fits inside a single
    /// query value. Other text is escaped byte by byte in UTF-8: ï becomes %C3%AF, and a space
    /// becomes %20 rather than a plus.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a b&c=d/e?f#g", "a%20b%26c%3Dd%2Fe%3Ff%23g")]
    [InlineData("Ünïcødé ~._-", "%C3%9Cn%C3%AFc%C3%B8d%C3%A9%20~._-")]
    [InlineData("100%+", "100%25%2B")]
    [InlineData("", "")]
    public void EscapeUrl_percent_encodes_everything_but_unreserved_characters(string text, string expected)
    {
        Assert.Equal(expected, WebRequests.EscapeUrl(text));
    }
}
