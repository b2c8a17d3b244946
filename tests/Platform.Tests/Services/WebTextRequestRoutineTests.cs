/*
 * Checks that a scene routine can yield a web request and continue once its text has arrived. The
 * download runs against a loopback server while the test drives the headless engine frame by
 * frame, and a small component records what it saw on resuming.
 */
using System.Collections;
using LogicLands.Platform.Headless;
using LogicLands.Platform.Scenes;
using LogicLands.Platform.Services;

namespace LogicLands.Platform.Tests.Services;

public sealed class WebTextRequestRoutineTests : IDisposable
{
    private sealed class Fetcher : Component
    {
        public string? Resumed { get; private set; }
        public int ResumedOnThread { get; private set; }

        /// <summary>
        /// The code after the yield runs when the engine finds the request finished. The thread is
        /// stored before the text because the test loop stops as soon as Resumed is set.
        /// </summary>
        public IEnumerator Fetch(WebTextRequest request)
        {
            yield return request;
            ResumedOnThread = Environment.CurrentManagedThreadId;
            Resumed = request.Text;
        }
    }

    private readonly LoopbackHttpServer _server = new();
    private readonly WebRequests _web;
    private readonly HeadlessHost _host = new();

    public WebTextRequestRoutineTests() => _web = new WebRequests(_host.Engine.Log);

    public void Dispose()
    {
        _web.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Routine_yielding_a_request_resumes_on_the_main_thread_once_the_text_is_there()
    {
        _server.Respond("/puzzle-of-the-day", 200, "7 stars"u8.ToArray());
        var fetcher = _host.Engine.CreateObject("fetcher").AddComponent<Fetcher>();
        var request = _web.Get(_server.Url("/puzzle-of-the-day"));

        fetcher.StartRoutine(fetcher.Fetch(request));
        // Headless frames take no time, so give the download real time between them.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (fetcher.Resumed is null && waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            _host.RunFrames();
            Thread.Sleep(2);
        }

        Assert.True(request.IsDone);
        Assert.Equal("7 stars", fetcher.Resumed);
        // RunFrames is called from this thread, so it plays the main thread; a resume on a
        // download thread would show a different id.
        Assert.Equal(Environment.CurrentManagedThreadId, fetcher.ResumedOnThread);
    }
}
