using System.Collections.Concurrent;
using System.Net;
using Mireth.Tolvane.IO;
using Mireth.Tolvane.Net;
using Pitvane.Engine.Tests.Net;
using Pitvane.Framework.Tests.Core;

namespace Pitvane.Framework.Tests.Net;

/// <summary>A headless host and a loopback server that records what reaches it.</summary>
public abstract class RestTestBase : SingletonTestBase, IDisposable
{
    // Frames spin with no sleep while the loopback transfer runs on workers.
    protected const int MaxFrames = 20_000_000;

    protected readonly LoopbackServer Server = new();
    protected readonly ConcurrentQueue<Received> Arrivals = new();

    protected RestTestBase()
    {
        Host.MakeCurrent();
        FileService.ResetForTests();
    }

    protected Uri BaseUri => new(Server.Url("/api/"));

    /// <summary>One request as the server saw it.</summary>
    public sealed record Received(string Method, string Path, System.Collections.Specialized.NameValueCollection Query,
        System.Collections.Specialized.NameValueCollection Headers, byte[] Body)
    {
        public string BodyText => System.Text.Encoding.UTF8.GetString(Body);
    }

    /// <summary>Records each request, then answers with <paramref name="body"/> and <paramref name="status"/>.</summary>
    protected void MapRecorded(string path, string body = "{\"ok\":true}", int status = 200, string contentType = "application/json", Action<Received>? onArrival = null)
    {
        Server.Map(path, async ctx =>
        {
            using var ms = new MemoryStream();
            await ctx.Request.InputStream.CopyToAsync(ms);
            var received = new Received(ctx.Request.HttpMethod, ctx.Request.Url!.AbsolutePath, ctx.Request.QueryString, ctx.Request.Headers, ms.ToArray());
            Arrivals.Enqueue(received);
            onArrival?.Invoke(received);
            var bytes = System.Text.Encoding.UTF8.GetBytes(body);
            ctx.Response.StatusCode = status;
            ctx.Response.ContentType = contentType;
            ctx.Response.ContentLength64 = bytes.Length;
            await ctx.Response.OutputStream.WriteAsync(bytes);
            ctx.Response.Close();
        });
    }

    /// <summary>Calls and steps frames until the callback has run; the response.</summary>
    protected RESTResponse CallAndWait(RESTService service, RESTRequest request, List<float>? progress = null)
    {
        RESTResponse? got = null;
        service.Call(request, r => got = r, progress is null ? null : (_, p) => progress.Add(p));
        Assert.True(Host.StepUntil(() => got.HasValue, MaxFrames));
        return got!.Value;
    }

    public new void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }
}
