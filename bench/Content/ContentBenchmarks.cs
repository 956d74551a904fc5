/*
 * Measures two costs of league content: turning a large JSON document into game records, and
 * decoding picture files from disk. Setup prepares both inputs once, growing the sample document
 * to about 1 MB and writing one driver's pictures into the host's data folder. Both benchmarks
 * then go through the same UpdateManager, which lives as long as the headless host. Each returns a
 * total, so the measured work has a result that is used.
 */
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using Mireth.Project.Managers;
using Mireth.Project.Models.Tables;
using Pitvane.Engine;
using Pitvane.LeagueServer;

namespace Pitvane.Bench.Content;

/// <summary>
/// Parsing a 1 MB content document and building every record (without the one-record-per-frame pacing),
/// and decoding the cached pictures one screen shows.
/// </summary>
[MemoryDiagnoser]
public class ContentBenchmarks
{
    private HeadlessHost _host = null!;
    private string _document = null!;
    private UpdateManager _updater = null!;
    private string[] _screenImages = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _document = GrowTo(LeagueContent.GetDocument(1), 1024 * 1024);
        // The scene object is given no engine, so the host has to be created before it.
        _updater = new SceneObject("u").AddComponent<UpdateManager>();

        // The driver details screen shows six pictures of one driver.
        var folder = Path.Combine(_host.DataPath, "bench-images");
        Directory.CreateDirectory(folder);
        var paths = LeagueContent.GetImagePaths(1).Where(p => p.Contains("driver", StringComparison.OrdinalIgnoreCase)).Take(6).ToArray();
        _screenImages = new string[paths.Length];
        for (int i = 0; i < paths.Length; i++)
        {
            LeagueContent.TryGetImage(1, paths[i], out var png);
            // Files are named by index, so pictures from different folders cannot overwrite each
            // other.
            _screenImages[i] = Path.Combine(folder, i + ".png");
            File.WriteAllBytes(_screenImages[i], png);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Copies the records with fresh ids until the document reaches the wanted size.</summary>
    private static string GrowTo(JsonObject doc, int bytes)
    {
        // The arrays are edited in place, so the caller's document grows too. At least one of them
        // needs a record, or the loop would never reach its size.
        var drivers = (JsonArray)doc["drivers"]!;
        var tracks = (JsonArray)doc["tracks"]!;
        // Detached snapshots keep the loops from walking an array while adding to it, and keep
        // each round from copying earlier copies.
        var baseDrivers = drivers.Select(d => d!.DeepClone()).ToArray();
        var baseTracks = tracks.Select(t => t!.DeepClone()).ToArray();
        int round = 1;
        // Length counts characters, which equal bytes here because the default JSON writer escapes
        // non-ASCII text. Whole rounds are added, so the result can overshoot by up to one round.
        while (doc.ToJsonString().Length < bytes)
        {
            foreach (var d in baseDrivers)
            {
                var copy = (JsonObject)d.DeepClone();
                // Driver 7 becomes 1007 in round 1 and 2007 in round 2. Ids stay distinct as long
                // as the base ids lie within a span of 1000.
                copy["driver_id"] = (int)copy["driver_id"]! + 1000 * round;
                drivers.Add(copy);
            }
            foreach (var t in baseTracks)
            {
                var copy = (JsonObject)t.DeepClone();
                copy["id"] = (int)copy["id"]! + 1000 * round;
                tracks.Add(copy);
            }
            round++;
        }
        return doc.ToJsonString();
    }

    [Benchmark]
    public int ParseAndBuild()
    {
        // The conversion to UTF-8 happens inside the benchmark, so its time and its allocation are
        // part of the result.
        if (!ContentJson.TryRead(System.Text.Encoding.UTF8.GetBytes(_document), out var doc, out var reason))
            throw new InvalidOperationException(reason);
        // Has to precede the driver loop, which passes only ids and leaves the updater to find the
        // records.
        _updater.UseDocumentForBuild(doc);
        int built = 0;
        foreach (var d in ContentJson.Objects(ContentJson.Array(doc, "drivers")))
            if (_updater.GetDriverData(ContentJson.Int(d, "driver_id"), string.Empty, true) is not null) built++;
        foreach (var t in ContentJson.Objects(ContentJson.Array(doc, "tracks")))
        {
            _updater.FillTrack(new Track(), t, true);
            built++;
        }
        foreach (var t in ContentJson.Objects(ContentJson.Array(doc, "trophies")))
        {
            _updater.FillStars(ContentJson.Array(t, "stars"));
            _updater.FillTrophyFacts(ContentJson.Array(t, "facts"));
            built++;
        }
        return built;
    }

    [Benchmark]
    public int DecodeOneScreenOfPictures()
    {
        int pixels = 0;
        foreach (var path in _screenImages)
        {
            var sprite = _updater.FetchImage2(path)!;
            pixels += sprite.Texture.Width * sprite.Texture.Height;
            // Destroyed at once so decoded pictures do not pile up over the run. The texture goes
            // first because it is reached through the sprite.
            EngineObject.DestroyImmediate(sprite.Texture);
            EngineObject.DestroyImmediate(sprite);
        }
        return pixels;
    }
}
