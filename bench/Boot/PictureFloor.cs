using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Pitvane.Bench.Boot;

/// <summary>
/// The floor of a cold start: a plain program, no engine, that downloads the content document and every picture it
/// names from the same server with the same number of requests in flight as the app, and decodes each picture. The
/// boot benchmark starts the bench itself with <see cref="Argument"/> as this program.
/// </summary>
public static class PictureFloor
{
    public const string Argument = "--boot-floor";
    public const string DocumentPath = "Upload/Content/Resources/Data2019/app_data2019.json";

    /// <summary>Fetches and decodes; prints the count and returns 0 when every picture decoded.</summary>
    public static int Run(string contentRoot, int inFlight)
    {
        var clock = Stopwatch.StartNew();
        using var client = new HttpClient { BaseAddress = new Uri(contentRoot) };
        var doc = JsonNode.Parse(client.GetByteArrayAsync(DocumentPath).GetAwaiter().GetResult())!.AsObject();
        var paths = PicturePaths(doc);
        using var gate = new SemaphoreSlim(inFlight);
        int decoded = 0;
        var tasks = paths.Select(async path =>
        {
            await gate.WaitAsync().ConfigureAwait(false);
            try
            {
                var bytes = await client.GetByteArrayAsync(path).ConfigureAwait(false);
                using var bitmap = SKBitmap.Decode(bytes);
                if (bitmap is not null) Interlocked.Increment(ref decoded);
            }
            finally
            {
                gate.Release();
            }
        }).ToArray();
        Task.WaitAll(tasks);
        Console.WriteLine($"floor: {decoded} of {paths.Count} pictures decoded in {clock.ElapsedMilliseconds} ms");
        return decoded == paths.Count ? 0 : 1;
    }

    /// <summary>The pictures a first start fetches, in the app's order.</summary>
    public static List<string> PicturePaths(JsonObject doc)
    {
        var paths = new List<string>();
        void One(string kind, string member)
        {
            foreach (var r in (doc[kind] as JsonArray ?? new JsonArray()).OfType<JsonObject>())
                if (r[member]?.GetValue<string>() is { Length: > 0 } src) paths.Add(src);
        }
        void Listed(string kind)
        {
            foreach (var r in (doc[kind] as JsonArray ?? new JsonArray()).OfType<JsonObject>())
                foreach (var img in (r["images"] as JsonArray ?? new JsonArray()).OfType<JsonObject>())
                    if (img["src"]?.GetValue<string>() is { Length: > 0 } src) paths.Add(src);
        }
        One("makes", "src");
        One("series", "src");
        Listed("tracks");
        Listed("drivers");
        One("trophies", "image");
        One("funFacts", "picture");
        return paths;
    }
}
