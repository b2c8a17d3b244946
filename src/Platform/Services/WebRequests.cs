using System.Net;
using System.Net.Http.Headers;
using System.Text;
using LogicLands.Platform.Diagnostics;

namespace LogicLands.Platform.Services;

/// <summary>
/// Fetches small texts over HTTP(S) on the thread pool, with a timeout and a size cap, and follows
/// redirects only to other http and https addresses. A failed download logs a warning and ends
/// with a short error; it never throws into the game.
/// </summary>
public sealed class WebRequests : IDisposable
{
    private const int MaxRedirects = 5;

    private readonly Log _log;
    private readonly HttpClient _client;
    private readonly CancellationTokenSource _shutdown = new();
    private volatile bool _disposed;

    /// <summary>Creates the service; failed downloads are logged to <paramref name="log"/> as warnings.</summary>
    public WebRequests(Log log)
    {
        _log = log;
        // Redirects are followed by hand so that every hop's scheme is checked.
        _client = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>How long a whole download (connect, headers, body, redirects) may take. 10 s unless set.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>The largest body accepted, in bytes; a larger one fails with "response too large". 64 KiB unless set.</summary>
    public int MaxResponseBytes { get; set; } = 64 * 1024;

    /// <summary>Starts downloading <paramref name="url"/> and returns at once; a non-web address completes at once with an error.</summary>
    public WebTextRequest Get(string url)
    {
        var request = new WebTextRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            Fail(request, "invalid address");
        else if (!IsWebScheme(uri))
            Fail(request, $"unsupported scheme {uri.Scheme}");
        else
            _ = Task.Run(() => DownloadAsync(request, uri, Timeout, MaxResponseBytes));
        return request;
    }

    /// <summary>Percent-encodes <paramref name="text"/> for use as one component of an address (RFC 3986: all but A-Z a-z 0-9 - . _ ~).</summary>
    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    /// <summary>Stops the downloads still running; they end with the error "cancelled".</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _shutdown.Cancel();
        _client.Dispose();
        _shutdown.Dispose();
    }

    private static bool IsWebScheme(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    private async Task DownloadAsync(WebTextRequest request, Uri uri, TimeSpan timeout, int maxBytes)
    {
        try
        {
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_shutdown.Token);
            deadline.CancelAfter(timeout);
            var (text, error) = await FetchAsync(uri, maxBytes, deadline.Token).ConfigureAwait(false);
            if (error is null)
                request.Complete(text, null);
            else
                Fail(request, error);
        }
        catch (Exception) when (_disposed)
        {
            Fail(request, "cancelled");
        }
        catch (OperationCanceledException)
        {
            Fail(request, "timeout");
        }
        catch (HttpRequestException e)
        {
            Fail(request, e.HttpRequestError switch
            {
                HttpRequestError.NameResolutionError => "host not found",
                HttpRequestError.ConnectionError => "cannot connect",
                _ => $"network error: {e.Message}",
            });
        }
        catch (Exception e)
        {
            Fail(request, $"failed: {e.Message}");
        }
    }

    private async Task<(string? Text, string? Error)> FetchAsync(Uri uri, int maxBytes, CancellationToken cancel)
    {
        for (var hop = 0; ; hop++)
        {
            using var response = await _client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            if (IsRedirect(response.StatusCode) && response.Headers.Location is { } location)
            {
                if (hop == MaxRedirects)
                    return (null, "too many redirects");
                uri = new Uri(uri, location);
                if (!IsWebScheme(uri))
                    return (null, $"redirect to unsupported scheme {uri.Scheme}");
                continue;
            }
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP {(int)response.StatusCode}");
            if (response.Content.Headers.ContentLength > maxBytes)
                return (null, "response too large");
            var body = await ReadCappedAsync(response.Content, maxBytes, cancel).ConfigureAwait(false);
            return body is null ? (null, "response too large") : (Decode(body, response.Content.Headers.ContentType), null);
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 and not 304;

    // Reads at most one byte past the cap, so a server that sends without end cannot fill memory.
    private static async Task<byte[]?> ReadCappedAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[maxBytes + 1];
        var length = 0;
        int read;
        while (length < buffer.Length && (read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false)) > 0)
            length += read;
        return length > maxBytes ? null : buffer[..length];
    }

    private static string Decode(byte[] body, MediaTypeHeaderValue? contentType)
    {
        var encoding = Encoding.UTF8;
        if (contentType?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is most likely UTF-8 mislabelled; reading it as UTF-8 loses least.
            }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private void Fail(WebTextRequest request, string error)
    {
        _log.Warning($"Web request {request.Url} failed: {error}");
        request.Complete(null, error);
    }
}
