/*
 * Drives RESTService end to end against a loopback HTTP server. MapRecorded answers a path and
 * queues what arrived in Arrivals; CallAndWait starts a call and steps host frames until the
 * callback has delivered the response. A test then compares the recorded request with what was
 * set, and the response with what the server answered. Requests that fail while being built
 * complete inside Call, so those tests read the result without stepping; where they step a few
 * frames afterwards, it is to show that nothing was sent. The last test uses a RESTDispatcher
 * directly, without a service around it.
 */
using System.Net;
using System.Text;
using Mireth.Tolvane.Net;
using Pitvane.Engine.Tests.Net;
using Pitvane.Framework.Tests.Core;
using HttpMethod = Mireth.Tolvane.Net.HttpMethod;

namespace Pitvane.Framework.Tests.Net;

/// <summary>
/// Classes in one xUnit collection do not run in parallel. The base class makes its host current
/// and resets FileService through a static call, so tests running side by side could disturb each
/// other.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class RESTServiceTests : RestTestBase
{
    [Fact]
    public void A_json_post_sends_its_body_and_reads_the_answer_as_text_with_headers()
    {
        // The route "drivers" is joined to the base address, which ends in /api/, and so reaches
        // this path.
        MapRecorded("/api/drivers", "{\"id\":7}");
        using var service = new RESTService(BaseUri);
        // Inferred leaves the verb to the content type; a JSON body makes it POST, as checked on
        // the arrival below.
        var request = RESTRequest.Create("drivers", ContentType.ApplicationJson, AcceptType.ApplicationJson, HttpMethod.Inferred);
        request.SetValueField("name", "Kai \"Rocket\" Lund");
        request.SetValueField("number", 42);
        request.SetHeader("X-Client", "pitvane");
        var completed = new List<RESTResponse>();
        // The event is raised besides the per-call callback. The Single check below holds it to
        // one notification for this call.
        service.CallCompleted += completed.Add;

        var response = CallAndWait(service, request);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.False(response.HasError);
        Assert.Equal("{\"id\":7}", response.Text);
        // An answer read as text fills Text and leaves Bytes null, so a caller can tell which form
        // it has.
        Assert.Null(response.Bytes);
        Assert.Equal("application/json", response.Headers["Content-Type"]);
        Assert.Single(completed);
        Assert.True(Arrivals.TryDequeue(out var got));
        Assert.Equal("POST", got.Method);
        Assert.Equal("application/json", got.Headers["Content-Type"]);
        Assert.Equal("pitvane", got.Headers["X-Client"]);
        Assert.NotEqual("application/json", got.Headers["Accept"]);   // no Accept header unless the caller sets one
        // Parsed rather than compared as text, so this test depends on the values and not on the
        // layout. GetInt32 also requires the number to be written as 42, without a decimal part.
        using var doc = System.Text.Json.JsonDocument.Parse(got.BodyText);
        Assert.Equal("Kai \"Rocket\" Lund", doc.RootElement.GetProperty("name").GetString());
        Assert.Equal(42, doc.RootElement.GetProperty("number").GetInt32());
        Assert.Equal(0, service.PendingCount);
    }

    [Fact]
    public void A_404_is_an_error_whose_body_is_still_read()
    {
        // An error status does not stop the body from being read: the server's explanation lands
        // in Text while HasError and ErrorMessage report the status.
        MapRecorded("/api/missing", "<error>no such driver</error>", 404, "application/xml");
        using var service = new RESTService(BaseUri);

        var response = CallAndWait(service, RESTRequest.Create("missing", ContentType.QueryString, AcceptType.ApplicationXml, HttpMethod.Get));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
        Assert.Equal("<error>no such driver</error>", response.Text);
        Assert.True(response.HasError);
        Assert.Contains("404", response.ErrorMessage);
    }

    [Fact]
    public void A_500_with_an_empty_body_keeps_its_status_and_error()
    {
        // An empty body with a success status is reported as NoContent in the next test. Here the
        // server's own 500 has to win over that rule, or the caller would lose the real cause.
        MapRecorded("/api/broken", "", 500, "text/plain");
        using var service = new RESTService(BaseUri);

        var response = CallAndWait(service, RESTRequest.Create("broken", ContentType.QueryString));

        Assert.Equal(HttpStatusCode.InternalServerError, response.StatusCode);
        Assert.True(response.HasError);
    }

    [Fact]
    public void Dont_care_reads_text_when_there_is_some_and_an_empty_answer_cannot_be_inferred()
    {
        MapRecorded("/api/text", "plain words", contentType: "text/plain");
        MapRecorded("/api/empty", "", contentType: "text/plain");
        using var service = new RESTService(BaseUri);

        var text = CallAndWait(service, RESTRequest.Create("text", ContentType.QueryString));
        Assert.Equal("plain words", text.Text);
        Assert.False(text.HasError);

        // The server answers 200, but with no body and no accept type there is nothing to choose a
        // form by. The response therefore carries NoContent and a message instead of the 200.
        var empty = CallAndWait(service, RESTRequest.Create("empty", ContentType.QueryString));
        Assert.Equal(HttpStatusCode.NoContent, empty.StatusCode);
        Assert.Equal("Cannot infer the expected response data. Please make sure you set an AcceptType on your request.", empty.ErrorMessage);
    }

    [Fact]
    public void A_query_value_reaches_the_server_as_one_parameter()
    {
        MapRecorded("/api/search");
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("search", ContentType.QueryString);
        // Sent raw, this value would split at '&' and the server would see three parameters: q=x,
        // admin=1 and name. Encoded, it arrives as two, with q whole.
        request.SetQueryParameter("q", "x&admin=1");
        request.SetQueryParameter("name", "Lund Ö");

        CallAndWait(service, request);

        Assert.True(Arrivals.TryDequeue(out var got));
        Assert.Equal("GET", got.Method);
        Assert.Equal(2, got.Query.Count);
        Assert.Equal("x&admin=1", got.Query["q"]);
        Assert.Null(got.Query["admin"]);
    }

    [Fact]
    public void A_queued_service_sends_each_call_only_after_the_previous_callback_has_run()
    {
        // Arrivals are written from the server's handler and callbacks from the stepping code, so
        // access while calls are running takes the lock on the list.
        var journal = new List<string>();
        for (int i = 1; i <= 3; i++)
        {
            // The lambda runs later and a for loop shares one variable among its passes, so
            // without this copy the handlers would read i after the loop, when it is 4.
            var n = i;
            MapRecorded("/api/step" + n, "done " + n, onArrival: _ => { lock (journal) journal.Add("arrived " + n); });
        }
        using var service = new RESTService(BaseUri, isQueued: true);
        for (int i = 1; i <= 3; i++)
        {
            var n = i;
            service.Call(RESTRequest.Create("step" + n, ContentType.QueryString), r => { lock (journal) journal.Add("callback " + r.Text); }, null);
        }
        // No frame has been stepped since the calls, so no callback has run and all three still
        // count as pending, whether or not the first is already on its way.
        Assert.Equal(3, service.PendingCount);

        // Six entries are three arrivals plus three callbacks. Without queueing, "arrived 2" could
        // come before "callback done 1"; the exact sequence below rules that out.
        Assert.True(Host.StepUntil(() => { lock (journal) return journal.Count == 6; }, MaxFrames));
        Assert.Equal(new[] { "arrived 1", "callback done 1", "arrived 2", "callback done 2", "arrived 3", "callback done 3" }, journal);
        Assert.Equal(0, service.PendingCount);
    }

    [Fact]
    public void A_request_that_cannot_be_built_completes_inside_the_call_and_sends_nothing()
    {
        MapRecorded("/api/xml");
        // A queued service is used on purpose: a request that cannot be built does not wait for
        // its turn, so both results are there when Call returns.
        using var service = new RESTService(BaseUri, isQueued: true);
        RESTResponse? first = null;
        RESTResponse? second = null;
        service.Call(RESTRequest.Create("xml", ContentType.ApplicationXml), r => first = r, null);
        var form = RESTRequest.Create("xml", ContentType.FormUrlEncoded);
        service.Call(form, r => second = r, null);

        Assert.Equal(HttpStatusCode.BadRequest, first!.Value.StatusCode);
        Assert.Equal("Could not locate the 'xml' field. Please ensure that one is set with a valid XML string.", first.Value.ErrorMessage);
        Assert.Null(first.Value.Text);
        Assert.Empty(first.Value.Headers);
        Assert.StartsWith("The RESTRequest does not contain any value fields", second!.Value.ErrorMessage);
        // Gives a request sent by mistake a few frames to show up before the queue of arrivals is
        // checked.
        Host.Step(3);
        Assert.Empty(Arrivals);
    }

    [Theory]
    [InlineData(ContentType.ApplicationXml, "xml", "", 400, "Could not locate the 'xml' field. Please ensure that one is set with a valid XML string.")]
    [InlineData(ContentType.ApplicationXml, "xml", "number", 400, "The 'xml' field is not a valid XML string.")]
    [InlineData(ContentType.MultipartFormData, "", "", 400, "The RESTRequest does not contain any value or binary fields. Make sure you add value fields using the RESTRequest's SetValueField methods, or binary data using the SetBinaryField method.")]
    [InlineData((ContentType)42, "", "", 0, "Unsupported ContentType value of '42' encountered.")]
    public void Building_failures_carry_their_status_and_message(ContentType type, string field, string kind, int status, string message)
    {
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("x", type);
        // Only the "number" row sets a field. It separates an 'xml' field that is missing from one
        // that is present but does not hold a string; each has its own message.
        if (kind == "number") request.SetValueField(field, 3.0);
        RESTResponse? got = null;
        service.Call(request, r => got = r, null);
        // The cast lets a row expect 0, which is no HTTP status. An unknown content type yields
        // that, while the other building failures here yield 400.
        Assert.Equal((HttpStatusCode)status, got!.Value.StatusCode);
        Assert.Equal(message, got.Value.ErrorMessage);
    }

    [Fact]
    public void A_route_to_another_server_is_refused_and_the_other_server_sees_nothing()
    {
        // A real second server on its own port, so following the route would be seen there and not
        // merely inferred from the response.
        using var other = new LoopbackServer();
        var stolen = 0;
        other.Map("/steal", ctx => { Interlocked.Increment(ref stolen); ctx.Response.Close(); return Task.CompletedTask; });
        using var service = new RESTService(BaseUri);
        // A route starting with '//' names a host of its own: joined by the usual URI rules, it
        // would replace the service's host and port and keep just the scheme.
        var request = RESTRequest.Create($"//127.0.0.1:{other.Port}/steal", ContentType.QueryString);
        // With credentials set, a followed route would also carry a signed Authorization header to
        // the other server.
        request.OAuthRequestData = new OAuth1aRequest("key", "secret", "token", "tokensecret");
        RESTResponse? got = null;
        service.Call(request, r => got = r, null);

        Assert.Equal(HttpStatusCode.BadRequest, got!.Value.StatusCode);
        Assert.Contains("absolute and '//host' routes are refused", got.Value.ErrorMessage);
        // The refusal has already come back from Call; the extra frames would let a transfer
        // started anyway reach the handler and raise the counter.
        Host.Step(3);
        Assert.Equal(0, Volatile.Read(ref stolen));
    }

    [Fact]
    public void A_refused_connection_is_reported_in_the_response()
    {
        // No server answers on this port, so there is no HTTP status to report. The response keeps
        // status 0, and HasError is what tells the caller.
        using var service = new RESTService(new Uri($"http://127.0.0.1:{LoopbackServer.FreePort()}/"));
        var response = CallAndWait(service, RESTRequest.Create("anything", ContentType.QueryString));
        Assert.Equal((HttpStatusCode)0, response.StatusCode);
        Assert.True(response.HasError);
    }

    [Fact]
    public void Form_and_multipart_bodies_reach_the_server_in_their_encodings()
    {
        MapRecorded("/api/form");
        using var service = new RESTService(BaseUri);
        var form = RESTRequest.Create("form", ContentType.FormUrlEncoded);
        // The form text cuts 12.7 to 12, writes the boolean as "True" and escapes '&' and '='
        // inside the note, so the body still splits into three fields, in the order they were set.
        form.SetValueField("laps", 12.7);
        form.SetValueField("wet", true);
        form.SetValueField("note", "a&b=c");
        CallAndWait(service, form);
        Assert.True(Arrivals.TryDequeue(out var urlEncoded));
        Assert.Equal("application/x-www-form-urlencoded", urlEncoded.Headers["Content-Type"]);
        Assert.Equal("laps=12&wet=True&note=a%26b%3Dc", urlEncoded.BodyText);

        var multipart = RESTRequest.Create("form", ContentType.MultipartFormData);
        multipart.SetValueField("only", "value");
        multipart.SetBinaryField("blob", new RequestBinaryData(new byte[] { 0, 1, 2 }, "application/x-test"));
        CallAndWait(service, multipart);
        Assert.True(Arrivals.TryDequeue(out var parts));
        // Just the start of the header and fragments of the body are compared, which leaves the
        // boundary text free.
        Assert.StartsWith("multipart/form-data; boundary=", parts.Headers["Content-Type"]);
        Assert.Contains("name=\"only\"", parts.BodyText);
        Assert.Contains("Content-Type: application/x-test", parts.BodyText);
    }

    [Fact]
    public void An_oauth_request_signs_its_query_and_form_parameters()
    {
        MapRecorded("/api/secure");
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("secure", ContentType.FormUrlEncoded, AcceptType.ApplicationJson, HttpMethod.Post);
        request.SetQueryParameter("page", "2 of 3");
        request.SetValueField("comment", "fast car");
        // Signing must replace an Authorization header set by the caller; the StartsWith check
        // below would fail on the Basic value.
        request.SetHeader("Authorization", "Basic replaced");
        request.OAuthRequestData = new OAuth1aRequest("key", "consumer-secret", "token", "token-secret");

        CallAndWait(service, request);

        Assert.True(Arrivals.TryDequeue(out var got));
        var header = got.Headers["Authorization"]!;
        Assert.StartsWith("OAuth oauth_consumer_key=\"key\",oauth_token=\"token\",", header);
        // The service picks its own timestamp and nonce, so they are taken from the header it
        // sent; any other values would give a different signature.
        var timestamp = Part(header, "oauth_timestamp");
        var nonce = Part(header, "oauth_nonce");
        // Recompute from what the server received: the address without query, the decoded query and form.
        var received = new List<KeyValuePair<string, string>>();
        foreach (string k in got.Query) received.Add(new(k, got.Query[k]!));
        foreach (var pair in got.BodyText.Split('&'))
        {
            var kv = pair.Split('=');
            // In form encoding '+' means a space, and UnescapeDataString leaves it alone.
            // Replacing it before unescaping keeps a literal plus intact, since that arrives as
            // %2B.
            received.Add(new(Uri.UnescapeDataString(kv[0]), Uri.UnescapeDataString(kv[1].Replace('+', ' '))));
        }
        Assert.Contains(new KeyValuePair<string, string>("comment", "fast car"), received);
        // The base string takes the address without its query; the query's pairs enter through the
        // parameter list, together with the form's.
        var baseString = Mireth.Tolvane.Net.OAuthUtilities.SignatureBase(Server.Url("/api/secure"), "POST", "key", "token", received, timestamp, nonce);
        var expected = Convert.ToBase64String(System.Security.Cryptography.HMACSHA1.HashData(
            Encoding.UTF8.GetBytes("consumer-secret&token-secret"), Encoding.UTF8.GetBytes(baseString)));
        Assert.Equal(expected, Uri.UnescapeDataString(Part(header, "oauth_signature")));
    }

    [Fact]
    public void Incomplete_oauth_credentials_end_the_request_unsent()
    {
        MapRecorded("/api/secure");
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("secure", ContentType.QueryString);
        // A token with an empty secret cannot be signed. The request ends with an error inside
        // Call rather than going out unsigned.
        request.OAuthRequestData = new OAuth1aRequest("key", "secret", "token", "");
        RESTResponse? got = null;
        service.Call(request, r => got = r, null);
        Assert.True(got!.Value.HasError);
        Host.Step(3);
        Assert.Empty(Arrivals);
    }

    [Fact]
    public void A_header_with_a_line_break_is_an_error_not_an_exception()
    {
        using var service = new RESTService(BaseUri);
        var request = RESTRequest.Create("x", ContentType.QueryString);
        // Written raw, the line break would end this header and start a second one, X-Injected.
        // The call reports BadRequest through the callback, and no exception leaves Call.
        request.SetHeader("X-Bad", "one\r\nX-Injected: two");
        RESTResponse? got = null;
        service.Call(request, r => got = r, null);
        Assert.Equal(HttpStatusCode.BadRequest, got!.Value.StatusCode);
        Assert.True(got.Value.HasError);
    }

    [Fact]
    public void Progress_is_reported_each_frame_until_the_answer_is_in()
    {
        var body = new string('x', 300_000);
        MapRecorded("/api/big", body, contentType: "text/plain");
        using var service = new RESTService(BaseUri);
        var progress = new List<float>();

        var response = CallAndWait(service, RESTRequest.Create("big", ContentType.QueryString), progress);

        Assert.Equal(body.Length, response.Text!.Length);
        Assert.NotEmpty(progress);
        // How many reports arrive depends on timing, so the test fixes just the first value, 0,
        // and the range 0 to 1.
        Assert.Equal(0f, progress[0]);
        Assert.All(progress, p => Assert.InRange(p, 0f, 1f));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_queue_goes_on()
    {
        MapRecorded("/api/a", "a");
        MapRecorded("/api/b", "b");
        using var service = new RESTService(BaseUri, isQueued: true);
        string? second = null;
        // The exception must stay inside the service. If it escaped, it could break the stepping
        // below or leave the second call waiting behind the first.
        service.Call(RESTRequest.Create("a", ContentType.QueryString), _ => throw new InvalidOperationException("caller bug"), null);
        service.Call(RESTRequest.Create("b", ContentType.QueryString), r => second = r.Text, null);
        Assert.True(Host.StepUntil(() => second is not null, MaxFrames));
        Assert.Equal("b", second);
        Assert.True(Host.Logged("[RESTService] A request's callback failed"));
    }

    [Fact]
    public void A_dispatcher_refuses_a_second_send_while_busy()
    {
        MapRecorded("/api/once");
        var dispatcher = new Mireth.Tolvane.Net.Internal.RESTDispatcher(RESTRequest.Create("once", ContentType.QueryString), null, null);
        var completions = 0;
        dispatcher.Completed += _ => completions++;
        dispatcher.SendRequest(BaseUri);
        // No frame has run since the first send, so the dispatcher is still busy. The second send
        // is logged and dropped: it does not throw, and it starts no second transfer.
        dispatcher.SendRequest(BaseUri);
        Assert.True(Host.Logged("This RESTDispatcher is already dealing with a request."));
        Assert.True(Host.StepUntil(() => completions > 0, MaxFrames));
        // A second completion would come after the first, so a few more frames run before the
        // count is checked.
        Host.Step(3);
        Assert.Equal(1, completions);
        Assert.Single(Arrivals);
        // No service owns this dispatcher, so the test releases it itself.
        dispatcher.Dispose();
    }

    private static string Part(string header, string name)
    {
        // Returns the value still percent-encoded, which is why the signature is unescaped before
        // it is compared. The name must occur in the header, since a miss is not detected here.
        var at = header.IndexOf(name + "=\"", StringComparison.Ordinal) + name.Length + 2;
        return header[at..header.IndexOf('"', at)];
    }
}
