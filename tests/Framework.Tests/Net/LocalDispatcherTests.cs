/*
 * Tests the dispatchers that answer a RESTService call from the host's Resources and not from the
 * network. The request's path is used as the resource path, and the callback runs before Call
 * returns, so the tests capture the response in a local variable and check it without waiting. A
 * missing resource comes back as an error response, not as an exception.
 */
using System.Net;
using Mireth.Tolvane.Net;
using Pitvane.Engine;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Net;

[Collection(SingletonCollection.Name)]
public sealed class LocalDispatcherTests : SingletonTestBase
{
    /// <summary>
    /// The service needs a base address, but local calls read only from Resources.
    /// </summary>
    private static readonly Uri Base = new("http://unused.test/");

    public LocalDispatcherTests()
    {
        Host.MakeCurrent();
        // The accented letter takes two bytes in UTF-8, so the five characters become six bytes
        // and a wrong encoding would show.
        Host.Engine.Resources.Register("Data/Greeting", () => new TextAsset("Greeting", "héllo"));
    }

    [Fact]
    public void A_text_resource_answers_as_bytes_or_as_text_before_the_call_returns()
    {
        using var service = new RESTService(Base);
        RESTResponse? bytes = null;
        RESTResponse? text = null;
        service.Call<LocalBytesDispatcher>(RESTRequest.Create("Data/Greeting", ContentType.QueryString), r => bytes = r, null);
        // Checked before the next call, to show that the first answer arrived within its own Call.
        Assert.NotNull(bytes);
        service.Call<LocalTextAssetDispatcher>(RESTRequest.Create("Data/Greeting", ContentType.QueryString), r => text = r, null);
        Assert.NotNull(text);

        Assert.Equal(HttpStatusCode.OK, bytes.Value.StatusCode);
        Assert.Equal("héllo"u8.ToArray(), bytes.Value.Bytes);
        // Each dispatcher fills only its own kind of content: bytes here, text below.
        Assert.Null(bytes.Value.Text);
        Assert.Empty(bytes.Value.Headers);
        Assert.Equal("héllo", text.Value.Text);
        Assert.Null(text.Value.Bytes);
        Assert.False(text.Value.HasError);
        // The resource was handed back after each answer.
        Assert.False(Host.Engine.Resources.IsLoaded("Data/Greeting"));
    }

    [Theory]
    [InlineData(typeof(LocalBytesDispatcher), "Could not load binary data from Resources path: Data/Nothing")]
    [InlineData(typeof(LocalTextAssetDispatcher), "Could not load TextAsset from Resources path: Data/Nothing")]
    public void A_missing_resource_is_an_error_and_progress_still_reaches_one(Type kind, string message)
    {
        using var service = new RESTService(Base);
        var request = RESTRequest.Create("Data/Nothing", ContentType.QueryString);
        RESTResponse? got = null;
        var progress = new List<float>();
        // The callbacks are declared with their delegate types so that both branches can share
        // them. The branch is needed because Call takes the dispatcher as a type argument, while
        // the test data holds it as a Type value.
        RESTService.ServiceCallDelegate done = r => got = r;
        RESTService.ServiceCallProgressDelegate step = (_, p) => progress.Add(p);
        if (kind == typeof(LocalBytesDispatcher)) service.Call<LocalBytesDispatcher>(request, done, step);
        else service.Call<LocalTextAssetDispatcher>(request, done, step);

        // No HTTP exchange took place, so the status is 0 and the failure shows through HasError
        // and the message.
        Assert.Equal((HttpStatusCode)0, got!.Value.StatusCode);
        Assert.True(got.Value.HasError);
        Assert.Equal(message, got.Value.ErrorMessage);
        // Progress is reported exactly once, as 1, even though nothing was loaded.
        Assert.Equal(new[] { 1f }, progress);
    }

    [Fact]
    public void On_a_queued_service_the_next_local_call_starts_within_the_same_call()
    {
        using var service = new RESTService(Base, isQueued: true);
        var order = new List<string>();
        var completed = 0;
        service.CallCompleted += _ => completed++;
        // This call finishes and leaves the queue before it returns, so the second one does not
        // wait behind it.
        service.Call<LocalTextAssetDispatcher>(RESTRequest.Create("Data/Greeting", ContentType.QueryString), r => order.Add("first " + r.Text), null);
        service.Call<LocalTextAssetDispatcher>(RESTRequest.Create("Data/Nothing", ContentType.QueryString), r => order.Add("second " + r.HasError), null);
        Assert.Equal(new[] { "first héllo", "second True" }, order);
        // The failed call counts as completed too, and neither call stays pending.
        Assert.Equal(2, completed);
        Assert.Equal(0, service.PendingCount);
    }
}
