/*
 * Checks web requests from end to end: answers, progress, errors, size and time limits, forms,
 * aborts, and waiting in a routine. Most tests register a handler on a loopback server, build a
 * request and pass it to Run, which sends it and steps the headless host until IsDone. The
 * transfer goes on outside the frame loop, but a request is completed by a frame, so a test that
 * stops stepping never sees it finish. Handlers that wait do so with the server's Stopping token,
 * so that they end when the server is disposed.
 */
using System.Net;
using System.Text;

namespace Pitvane.Engine.Tests.Net;

public sealed class WebRequestTests : IDisposable
{
    // Loopback answers take real time while headless frames take microseconds.
    private const int MaxFrames = 20_000_000;

    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The request must not have been sent before, since Send refuses a second use. The same object
    /// comes back, finished, so callers can read its result straight away; running out of frames
    /// fails the test.
    /// </summary>
    private WebRequest Run(WebRequest request)
    {
        _host.Engine.Net.Send(request);
        Assert.True(_host.StepUntil(() => request.IsDone, MaxFrames), "the request did not complete");
        return request;
    }

    [Fact]
    public void Get_delivers_text_status_and_headers_and_sends_request_headers()
    {
        _server.Map("/hello", async ctx =>
        {
            // The handler copies the request header into the answer, so one exchange proves that
            // headers travel both ways.
            ctx.Response.Headers["X-Echo-Token"] = ctx.Request.Headers["X-Token"] ?? "(none)";
            ctx.Response.ContentType = "text/plain; charset=utf-8";
            var body = Encoding.UTF8.GetBytes("héllo");
            // The length has to be counted in bytes: "héllo" has 5 characters but takes 6 bytes in
            // UTF-8.
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });
        var req = WebRequest.Get(_server.Url("/hello?x=1"));
        req.SetRequestHeader("X-Token", "abc");

        Run(req);

        Assert.Equal(WebRequestResult.Success, req.Result);
        Assert.False(req.HasError);
        Assert.Null(req.Error);
        Assert.Equal(200, req.StatusCode);
        Assert.Equal("héllo", req.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), req.Data);
        // The lower-case name is deliberate: response headers must be found whatever their letter
        // case.
        Assert.Equal("abc", req.GetResponseHeader("x-echo-token"));
        Assert.StartsWith("text/plain", req.GetResponseHeader("Content-Type"));
        Assert.Equal(1f, req.Progress);
        Assert.Equal(1f, req.DownloadProgress);
        // A finished request must also leave the list of active ones.
        Assert.Equal(0, _host.Engine.Net.ActiveCount);
    }

    [Fact]
    public void Progress_is_reported_while_the_body_arrives_and_completion_runs_on_the_main_thread()
    {
        // The gate holds the handler halfway through the body. With
        // RunContinuationsAsynchronously, SetResult does not run the rest of the handler inline on
        // the test's thread.
        var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var body = new byte[200_000];
        // The fixed seed gives the same body in each run, and varied bytes would reveal a lost or
        // swapped part when the arrays are compared.
        new Random(7).NextBytes(body);
        _server.Map("/slow", async ctx =>
        {
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(0, body.Length / 2));
            // Without the flush the first half could stay in a buffer, and the client would never
            // reach the 0.5 that the test waits for.
            await ctx.Response.OutputStream.FlushAsync();
            await gate.Task.WaitAsync(_server.Stopping);
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(body.Length / 2));
            ctx.Response.Close();
        });
        var mainThread = Environment.CurrentManagedThreadId;
        // The start value -1 is no thread id, so the later comparison fails if Completed is never
        // raised.
        int completions = 0, completedOn = -1;
        var req = WebRequest.Get(_server.Url("/slow"));
        req.Completed += _ => { completions++; completedOn = Environment.CurrentManagedThreadId; };
        _host.Engine.Net.Send(req);

        Assert.True(_host.StepUntil(() => req.DownloadProgress >= 0.5f, MaxFrames));
        Assert.False(req.IsDone);
        // Half of the 200,000 bytes have arrived and the rest is held back, so progress is at
        // least 0.5 but must stay below 1 while the request is open.
        Assert.InRange(req.Progress, 0.5f, 0.99f);
        Assert.Equal(1f, req.UploadProgress); // no body: counts as sent once the answer began
        // Data is null until the request is done. Once finished it is set even after a failure,
        // where other tests expect an empty array.
        Assert.Null(req.Data);
        Assert.Equal(0, completions);

        gate.SetResult();
        Assert.True(_host.StepUntil(() => req.IsDone, MaxFrames));
        Assert.Equal(1, completions);
        // Completed must be raised by the thread that steps the host, so its handlers can touch
        // engine state without locking.
        Assert.Equal(mainThread, completedOn);
        Assert.Equal(body, req.Data);
        Assert.Equal(body.Length, req.DownloadedBytes);
    }

    [Fact]
    public void A_404_is_a_protocol_error_and_keeps_the_answer_body()
    {
        _server.MapText("/missing", "no such thing", status: 404);

        var req = Run(WebRequest.Get(_server.Url("/missing")));

        Assert.Equal(WebRequestResult.ProtocolError, req.Result);
        Assert.True(req.HasError);
        Assert.Equal(404, req.StatusCode);
        Assert.Contains("404", req.Error);
        Assert.Equal("no such thing", req.Text);
    }

    [Fact]
    public void A_refused_connection_is_a_connection_error()
    {
        // A free port is one where nothing should be listening, so the connection is refused at
        // once and no status arrives, which leaves StatusCode at 0.
        var req = Run(WebRequest.Get($"http://127.0.0.1:{LoopbackServer.FreePort()}/x"));

        Assert.Equal(WebRequestResult.ConnectionError, req.Result);
        Assert.True(req.HasError);
        Assert.Equal(0, req.StatusCode);
        Assert.Equal("Cannot connect to destination host", req.Error);
        Assert.Empty(req.Data!);
    }

    [Fact]
    public void A_file_address_reads_the_local_file_and_a_missing_file_is_an_error()
    {
        // The space in the name checks that turning a path into an address and back still finds
        // the same file.
        var path = Path.Combine(_host.DataPath, "local file.bin");
        var bytes = Encoding.UTF8.GetBytes("local data");
        File.WriteAllBytes(path, bytes);

        var ok = Run(WebRequest.Get(WebAddress.FromFilePath(path)));
        var missing = Run(WebRequest.Get(WebAddress.FromFilePath(path + ".gone")));

        Assert.True(ok.IsLocalFile);
        Assert.Equal(WebRequestResult.Success, ok.Result);
        // A file has no HTTP status of its own, so a successful read reports 200 and callers can
        // treat both kinds of address alike.
        Assert.Equal(200, ok.StatusCode);
        Assert.Equal(bytes, ok.Data);
        Assert.Equal(WebRequestResult.ConnectionError, missing.Result);
        Assert.Contains("does not exist", missing.Error);
    }

    /// <summary>
    /// The cap is inclusive: 1000 bytes pass under a cap of 1000 and fail under 999. A chunked
    /// answer announces no length, so there the cap can only be enforced by counting bytes as they
    /// arrive.
    /// </summary>
    [Theory]
    [InlineData(false, 1000, 999)]
    [InlineData(true, 1000, 999)]
    [InlineData(false, 1000, 1000)]
    [InlineData(true, 1000, 1000)]
    public void The_size_cap_stops_larger_answers_with_or_without_a_length(bool chunked, int size, long cap)
    {
        var body = new byte[size];
        _server.Map("/big", async ctx =>
        {
            if (chunked) ctx.Response.SendChunked = true;
            else ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });

        var req = Run(new WebRequest(_server.Url("/big")) { MaxDownloadBytes = cap });

        if (size > cap)
        {
            Assert.Equal(WebRequestResult.DataProcessingError, req.Result);
            // The error names the cap in plain digits, so the expected text is formatted with the
            // invariant culture to match on any machine.
            Assert.Contains(cap.ToString(System.Globalization.CultureInfo.InvariantCulture), req.Error);
            // A capped answer hands over no partial data.
            Assert.Empty(req.Data!);
        }
        else
        {
            Assert.Equal(WebRequestResult.Success, req.Result);
            Assert.Equal(size, req.Data!.Length);
        }
    }

    [Fact]
    public void The_size_cap_applies_to_local_files_too()
    {
        var path = Path.Combine(_host.DataPath, "big.bin");
        File.WriteAllBytes(path, new byte[5000]);

        // The file's 5000 bytes exceed the 4096 allowed, so the local read must fail with the same
        // result as a download.
        var req = Run(new WebRequest(WebAddress.FromFilePath(path)) { MaxDownloadBytes = 4096 });

        Assert.Equal(WebRequestResult.DataProcessingError, req.Result);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        _server.Map("/hang", async ctx =>
        {
            // The wait ends only when the server stops. The delay then throws, so the Close below
            // is not reached.
            await Task.Delay(Timeout.Infinite, _server.Stopping);
            ctx.Response.Close();
        });

        // No status line ever arrives, so the overall limit of 300 ms is what ends this request.
        var req = Run(new WebRequest(_server.Url("/hang")) { Timeout = TimeSpan.FromMilliseconds(300) });

        Assert.Equal(WebRequestResult.ConnectionError, req.Result);
        Assert.Equal("Request timeout", req.Error);
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(4000, false)]
    public void The_idle_limit_ends_a_silent_answer_and_spares_a_steady_one(int gapMs, bool completes)
    {
        // Four parts of the body with a gap between each: within the idle limit the answer arrives whole, however
        // long it takes in all; a longer silence mid-body ends it. The limit leaves a busy machine a second to start
        // the answer (with 400 ms, a loaded run once timed out before the status line arrived).
        _server.Map("/parts", async ctx =>
        {
            ctx.Response.ContentLength64 = 4;
            for (int i = 0; i < 4; i++)
            {
                await ctx.Response.OutputStream.WriteAsync(new[] { (byte)('a' + i) });
                await ctx.Response.OutputStream.FlushAsync();
                // The gap also follows the last byte. With 50 ms the whole answer takes about 200
                // ms; with 4000 ms the silence after the first byte already passes the idle limit
                // of 1000 ms.
                await Task.Delay(gapMs, _server.Stopping);
            }
            ctx.Response.Close();
        });

        // The overall limit is set out of reach: even the slow case would need only about 16 of
        // the 30 seconds, so a timeout here can only come from the idle limit.
        var req = Run(new WebRequest(_server.Url("/parts")) { IdleTimeout = TimeSpan.FromMilliseconds(1000), Timeout = TimeSpan.FromSeconds(30) });

        if (completes)
        {
            Assert.Equal(WebRequestResult.Success, req.Result);
            Assert.Equal("abcd", req.Text);
        }
        else
        {
            Assert.Equal(WebRequestResult.ConnectionError, req.Result);
            Assert.Equal("Request timeout", req.Error);
            // The status line came before the silence, so the code stays 200 although the result
            // is a connection error. Callers must therefore check Result, not StatusCode alone.
            Assert.Equal(200, req.StatusCode);
        }
    }

    [Fact]
    public void The_idle_limit_also_bounds_the_wait_for_the_answer()
    {
        _server.Map("/hang", async ctx =>
        {
            await Task.Delay(Timeout.Infinite, _server.Stopping);
            ctx.Response.Close();
        });
        var clock = System.Diagnostics.Stopwatch.StartNew();

        var req = Run(new WebRequest(_server.Url("/hang")) { IdleTimeout = TimeSpan.FromMilliseconds(300), Timeout = TimeSpan.FromSeconds(60) });

        Assert.Equal("Request timeout", req.Error);
        // The bound lies between the two limits, 300 ms and 60 s: a finish below 30 s proves that
        // the idle limit ended the wait, and still leaves a slow machine plenty of room.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"the silent server held the request {clock.Elapsed}");
    }

    [Fact]
    public void The_worker_continuation_sees_the_answer_before_the_frame_and_may_send_the_next_request()
    {
        _server.Map("/one", async ctx =>
        {
            var body = Encoding.UTF8.GetBytes("first");
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });
        _server.Map("/two", async ctx =>
        {
            var body = Encoding.UTF8.GetBytes("second");
            ctx.Response.ContentLength64 = body.Length;
            await ctx.Response.OutputStream.WriteAsync(body);
            ctx.Response.Close();
        });
        var net = _host.Engine.Net;
        string? seen = null;
        // It starts as true so that the check below passes only if the callback ran and saw the
        // request still open.
        bool doneWhenSeen = true;
        WebRequest? next = null;
        var first = WebRequest.Get(_server.Url("/one"));
        // WorkerCompleted has to be set before Run sends the request. It gets the raw result,
        // because the request's own IsDone is not yet set at that point.
        first.WorkerCompleted = result =>
        {
            seen = result.Succeeded ? Encoding.UTF8.GetString(result.Data) : result.Error;
            doneWhenSeen = first.IsDone;
            // Sent from the worker, without waiting for a frame.
            next = net.Send(WebRequest.Get(_server.Url("/two")));
        };

        Run(first);
        Assert.Equal("first", seen);
        Assert.False(doneWhenSeen, "the continuation ran after the frame had completed the request");
        Assert.NotNull(next);
        // The second request was sent from the callback, but it too needs frames before it counts
        // as done.
        Assert.True(_host.StepUntil(() => next!.IsDone, MaxFrames));
        Assert.Equal("second", next!.Text);
    }

    [Fact]
    public void Abort_ends_a_request_in_flight()
    {
        _server.Map("/hang", async ctx =>
        {
            await Task.Delay(Timeout.Infinite, _server.Stopping);
            ctx.Response.Close();
        });
        var req = WebRequest.Get(_server.Url("/hang"));
        _host.Engine.Net.Send(req);
        // Two steps with the request outstanding come before the abort, and the handler never
        // answers, so the request cannot finish by itself.
        _host.Step(2);

        req.Abort();

        // The test does not expect Abort to finish the request on the spot; it steps on until a
        // frame reports the end.
        Assert.True(_host.StepUntil(() => req.IsDone, MaxFrames));
        Assert.Equal("Request aborted", req.Error);
    }

    /// <summary>
    /// The echo answers with the verb, the content type and the body, each after a line break, so a
    /// test can check all that the server received by reading the answer's text.
    /// </summary>
    private void MapEcho() =>
        _server.Map("/echo", async ctx =>
        {
            using var ms = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(ms);
            var text = ctx.Request.HttpMethod + "\n" + (ctx.Request.ContentType ?? "") + "\n" + Encoding.UTF8.GetString(ms.ToArray());
            var bytes = Encoding.UTF8.GetBytes(text);
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        });

    [Fact]
    public void Post_sends_url_encoded_forms_and_counts_the_upload()
    {
        MapEcho();
        var form = new WebForm();
        form.AddField("name", "a b&c");
        form.AddField("n", 3);

        var req = Run(WebRequest.Post(_server.Url("/echo"), form));

        var lines = req.Text!.Split('\n');
        Assert.Equal("POST", lines[0]);
        Assert.Equal("application/x-www-form-urlencoded", lines[1]);
        // The space and the ampersand in the value must be escaped, or "b&c" would split into a
        // second field.
        Assert.Equal("name=a%20b%26c&n=3", lines[2]);
        Assert.Equal(1f, req.UploadProgress);
        // The upload is counted in encoded bytes: the form above makes a body of 18.
        Assert.Equal(req.Body!.Length, req.UploadedBytes);
    }

    [Fact]
    public void Post_sends_multipart_sections_with_files()
    {
        MapEcho();
        var form = new WebForm();
        form.AddField("title", "car");
        // The bytes 65, 66, 67 are "ABC" in ASCII, so the file's content can be found in the
        // echoed text.
        form.AddBinaryData("picture", new byte[] { 65, 66, 67 }, "car.png", "image/png");

        var req = Run(WebRequest.Post(_server.Url("/echo"), form));

        // The text is searched for fragments because the boundary is not known to the test. The
        // fragments include the CRLF pairs, since the blank line between a section's headers and
        // its content is part of the format.
        var text = req.Text!;
        Assert.Contains("multipart/form-data; boundary=", text);
        Assert.Contains("Content-Disposition: form-data; name=\"title\"\r\nContent-Type: text/plain; charset=utf-8\r\n\r\ncar\r\n", text);
        Assert.Contains("name=\"picture\"; filename=\"car.png\"\r\nContent-Type: image/png\r\n\r\nABC\r\n", text);
    }

    /// <summary>
    /// CREATE is not a standard HTTP method; it is here to prove that the verb is sent as given and
    /// not picked from a fixed list.
    /// </summary>
    [Theory]
    [InlineData("PUT")]
    [InlineData("DELETE")]
    [InlineData("CREATE")]
    public void Any_verb_with_a_raw_body_reaches_the_server(string verb)
    {
        MapEcho();
        var req = new WebRequest(_server.Url("/echo"), verb).SetBody(Encoding.UTF8.GetBytes("{\"a\":1}"), "application/json");

        Run(req);

        Assert.Equal(verb + "\napplication/json\n{\"a\":1}", req.Text);
    }

    [Fact]
    public void Head_gets_headers_without_a_body()
    {
        _server.MapText("/doc", "0123456789");

        var req = Run(WebRequest.Head(_server.Url("/doc")));

        Assert.Equal(WebRequestResult.Success, req.Result);
        // The answer to HEAD still states the 10 bytes that GET would deliver, so the header and
        // the empty Data do not contradict each other.
        Assert.Equal("10", req.GetResponseHeader("Content-Length"));
        Assert.Empty(req.Data!);
    }

    [Fact]
    public void A_routine_can_wait_for_a_request()
    {
        _server.MapText("/r", "routine");
        var obj = new SceneObject("waiter");
        var waiter = obj.AddComponent<RequestWaiter>();
        waiter.Url = _server.Url("/r");
        // Url must be set before Begin, because the routine reads it to build its request.
        waiter.Begin();

        Assert.True(_host.StepUntil(() => waiter.Text is not null, MaxFrames));
        Assert.Equal("routine", waiter.Text);
    }

    /// <summary>
    /// A log line keeps the scheme, host and any port, and reduces the path to its lower-case
    /// extension, so "driver.PNG" leaves "[.png]". A path without an extension becomes "[page]",
    /// and a local file loses its folders too.
    /// </summary>
    [Theory]
    [InlineData("https://content.example.test/Upload/Content/Resources/p/driver.PNG?token=secret", "https://content.example.test [.png]")]
    [InlineData("http://127.0.0.1:8080/api/feed?key=k", "http://127.0.0.1:8080 [page]")]
    [InlineData("file:///home/someone/data/x.json", "file:[.json]")]
    [InlineData("not an address", "(not an address)")]
    [InlineData("", "(no address)")]
    public void Log_descriptions_leave_out_paths_and_queries(string url, string expected)
    {
        Assert.Equal(expected, WebAddress.ForLog(url));
    }

    [Fact]
    public void Headers_with_line_breaks_are_refused_and_sent_requests_are_frozen()
    {
        var req = WebRequest.Get("http://127.0.0.1/");
        // A line break in a name or value would start another header line on the wire, so it is
        // refused when the header is set, before anything is sent.
        Assert.Throws<ArgumentException>(() => req.SetRequestHeader("X-A", "1\r\nX-B: 2"));
        Assert.Throws<ArgumentException>(() => req.SetRequestHeader("X-A\r\nX-B", "2"));

        _server.MapText("/f", "x");
        var sent = Run(WebRequest.Get(_server.Url("/f")));
        // Once sent, a request can be neither changed nor sent again; another try needs a new
        // object.
        Assert.Throws<InvalidOperationException>(() => sent.SetRequestHeader("X-A", "1"));
        Assert.Throws<InvalidOperationException>(() => _host.Engine.Net.Send(sent));
    }

    [Fact]
    public void Unsupported_schemes_fail_as_connection_errors()
    {
        // An unknown scheme does not throw from Send. The request completes with an error like any
        // other failure, so callers need just one error path.
        var req = Run(WebRequest.Get("ftp://127.0.0.1/file.txt"));

        Assert.Equal(WebRequestResult.ConnectionError, req.Result);
        Assert.Equal("Unsupported protocol", req.Error);
    }

    [Fact]
    public void Reachability_reports_the_override_or_a_machine_check()
    {
        var net = _host.Engine.Net;
        // Without the override the answer depends on the machine running the test, so only its
        // being a defined value can be checked.
        Assert.True(Enum.IsDefined(net.Reachability));
        net.ReachabilityOverride = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, net.Reachability);
    }

    private sealed class RequestWaiter : Behaviour
    {
        public string Url = string.Empty;
        /// <summary>
        /// Null means the routine has not finished; the test steps until this is set.
        /// </summary>
        public string? Text;

        public void Begin() => StartRoutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            using var req = WebRequest.Get(Url).Send();
            // Yielding the request suspends the routine until it is done. The text is copied
            // before the using block disposes the request.
            yield return req;
            Text = req.Text;
        }
    }
}
