/*
 * Exercises the sample server's life cycle and its switches for simulating trouble: forced
 * statuses, dropped connections, replaced documents and the request log. Every test starts its own
 * server, because these switches change server state that would leak into other tests. A test sets
 * a switch, makes real HTTP requests to see the effect, then clears it and checks that normal
 * answers return.
 */
using System.Net;
using System.Diagnostics;

namespace Pitvane.LeagueServer.Tests;

public sealed class FailureTests
{
    /// <summary>
    /// One client serves all tests here; requests carry full addresses, so it is not bound to any
    /// one server.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(60) };

    [Fact]
    public async Task Starts_quickly_on_a_free_loopback_port_and_stops()
    {
        var clock = Stopwatch.StartNew();
        // Held without "await using", because stopping and disposing are themselves under test
        // below.
        SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        clock.Stop();
        Assert.Equal("127.0.0.1", server.BaseAddress.Host);
        Assert.NotEqual(0, server.BaseAddress.Port);
        Assert.EndsWith("/", server.BaseAddress.AbsoluteUri);
        // The content address and the site address differ in path but belong to one listener,
        // hence the same port.
        Assert.Equal(server.SiteBaseAddress.Port, server.BaseAddress.Port);

        // Generous for a loaded machine; a typical start is well under a second.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), $"started in {clock.ElapsedMilliseconds} ms");

        // Taken while the server is running, so the request after the stop goes to an address
        // known to have worked.
        Uri document = server.DocumentAddress;
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(document)).StatusCode);
        await server.StopAsync();
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(document));
        // Disposing has to be harmless after StopAsync and also a second time, so that an explicit
        // stop can be combined with "await using".
        await server.DisposeAsync();
        await server.DisposeAsync();
    }

    [Fact]
    public async Task Two_servers_run_side_by_side()
    {
        await using SampleLeagueServer one = await SampleLeagueServer.StartAsync();
        await using SampleLeagueServer two = await SampleLeagueServer.StartAsync();
        Assert.NotEqual(one.BaseAddress.Port, two.BaseAddress.Port);
        // Switches only the second server; the first must go on serving version 1, which shows
        // that the version belongs to the instance.
        two.UseDocumentVersion(2);
        Assert.Equal(LeagueContent.GetDocumentText(1), await Http.GetStringAsync(one.DocumentAddress));
        Assert.Equal(LeagueContent.GetDocumentText(2), await Http.GetStringAsync(two.DocumentAddress));
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(503)]
    public async Task Failed_addresses_answer_with_the_status_until_cleared(int status)
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        var image = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Drivers/4/img_FullBody.png");
        // A picture of the same kind that is never set to fail. It must still answer 200, which
        // shows that failures apply to the exact address and not to the folder.
        var other = new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Drivers/5/img_FullBody.png");
        server.FailRequest(image, status);
        server.FailRequest(server.DocumentAddress, status);

        using (HttpResponseMessage failed = await Http.GetAsync(image))
        {
            Assert.Equal((HttpStatusCode)status, failed.StatusCode);
            // A forced failure sends the status alone, with no body.
            Assert.Empty(await failed.Content.ReadAsByteArrayAsync());
        }

        Assert.Equal((HttpStatusCode)status, (await Http.GetAsync(server.DocumentAddress)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(other)).StatusCode);

        server.ClearFailures();
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(image)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Http.GetAsync(server.DocumentAddress)).StatusCode);
    }

    [Fact]
    public async Task A_failure_of_status_zero_drops_the_connection()
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        // Zero is not an HTTP status: it tells the server to send no answer, which the client sees
        // as an HttpRequestException and not as a response.
        server.FailRequest(server.FeedAddress, 0);
        await Assert.ThrowsAsync<HttpRequestException>(() => Http.GetAsync(server.FeedAddress));
        // A relative address has no host or full path to match requests against, so it is rejected
        // with an ArgumentException at the call.
        Assert.Throws<ArgumentException>(() => server.FailRequest(new Uri("relative/path", UriKind.Relative)));
    }

    [Fact]
    public async Task An_overridden_document_is_served_as_given()
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        server.OverrideDocument("{}");
        Assert.Equal("{}", await Http.GetStringAsync(server.DocumentAddress));
        // Cut off in the middle of an object, so it is not valid JSON. The server must pass it on
        // unparsed, which lets a reader be tested against a broken document.
        server.OverrideDocument("{\"drivers\": [ {\"driver_id\": ");
        Assert.Equal("{\"drivers\": [ {\"driver_id\": ", await Http.GetStringAsync(server.DocumentAddress));
        // Null removes the replacement and brings back the generated document.
        server.OverrideDocument(null);
        Assert.Equal(LeagueContent.GetDocumentText(1), await Http.GetStringAsync(server.DocumentAddress));
        // Sets a replacement once more to show that ClearFailures removes it too, not only the
        // forced statuses.
        server.OverrideDocument("[]");
        server.ClearFailures();
        Assert.Equal(LeagueContent.GetDocumentText(1), await Http.GetStringAsync(server.DocumentAddress));
    }

    [Fact]
    public async Task Requested_paths_are_logged_in_order()
    {
        await using SampleLeagueServer server = await SampleLeagueServer.StartAsync();
        // Each request is awaited before the next is sent, so the order in the log is certain.
        await Http.GetAsync(server.DocumentAddress);
        await Http.GetAsync(new Uri(server.BaseAddress, "Upload/Content/Resources/Images/Makes/1/img_Make.png"));
        await Http.GetAsync(server.FeedAddress);
        // The log holds paths without scheme or host. Content paths begin with "/cdn/", while the
        // feed sits directly under the site root.
        Assert.Equal(
            ["/cdn/" + LeagueContent.DocumentPath, "/cdn/Upload/Content/Resources/Images/Makes/1/img_Make.png", "/json/tpv_videos-bc"],
            server.RequestedPaths);
        server.ClearRequestLog();
        Assert.Empty(server.RequestedPaths);
    }
}
