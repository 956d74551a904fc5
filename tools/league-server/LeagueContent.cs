using System.Text;
using System.Text.Json.Nodes;
using Pitvane.LeagueServer.Art;
using Pitvane.LeagueServer.Content;

namespace Pitvane.LeagueServer;

/// <summary>
/// The sample league's content without a server: the content document, the video feed and their
/// pictures, for tests that need them directly. Every call returns the same bytes on every run.
/// </summary>
public static class LeagueContent
{
    /// <summary>The content document's path below the content server's root.</summary>
    public const string DocumentPath = "Upload/Content/Resources/Data2019/app_data2019.json";

    /// <summary>The video feed's path below the web site's root.</summary>
    public const string FeedPath = "json/tpv_videos-bc";

    /// <summary>The first publish; version 2 changes, adds and drops records and has later dates.</summary>
    public const int FirstVersion = 1;

    public const int LatestVersion = 2;

    /// <summary>The video service account that holds the league's videos (the player page's first path segment).</summary>
    public const string VideoAccountId = LeagueGenerator.VideoAccountId;

    /// <summary>The player the league's videos play with.</summary>
    public const string VideoPlayerId = LeagueGenerator.VideoPlayerId;

    /// <summary>The first-run welcome video: the player page plays it; the feed does not list it.</summary>
    public const string WelcomeVideoId = LeagueGenerator.WelcomeVideoId;

    private static readonly Lazy<LeagueEdition>[] Editions =
    [
        new(() => new LeagueEdition(LeagueGenerator.Generate(1))),
        new(() => new LeagueEdition(LeagueGenerator.Generate(2))),
    ];

    /// <summary>The content document as UTF-8 JSON text.</summary>
    public static string GetDocumentText(int version = FirstVersion) => Encoding.UTF8.GetString(Edition(version).Document);

    /// <summary>A fresh copy of the content document's bytes.</summary>
    public static byte[] GetDocumentBytes(int version = FirstVersion) => (byte[])Edition(version).Document.Clone();

    /// <summary>A freshly parsed content document; callers may change it (to make broken documents, say).</summary>
    public static JsonObject GetDocument(int version = FirstVersion) =>
        JsonNode.Parse(Edition(version).Document)!.AsObject();

    /// <summary>The video feed as UTF-8 JSON text.</summary>
    public static string GetFeedText(int version = FirstVersion) => Encoding.UTF8.GetString(Edition(version).Feed);

    /// <summary>Every picture path the document names (relative to the content server's root), in document order.</summary>
    public static IReadOnlyList<string> GetImagePaths(int version = FirstVersion) => Edition(version).ImagePaths;

    /// <summary>The PNG behind a picture path of the document.</summary>
    public static bool TryGetImage(int version, string path, out byte[] png) =>
        Draw(Edition(version).TryGetImage(path, out ArtPiece piece), piece, out png);

    /// <summary>The PNG behind a video's "image" path (relative to the web site's root).</summary>
    public static bool TryGetThumbnail(int version, string path, out byte[] png) =>
        Draw(Edition(version).TryGetThumbnail(path, out ArtPiece piece), piece, out png);

    private static bool Draw(bool found, ArtPiece piece, out byte[] png)
    {
        png = found ? ArtRenderer.GetPng(piece) : [];
        return found;
    }

    internal static LeagueEdition Edition(int version)
    {
        if (version < FirstVersion || version > LatestVersion)
        {
            throw new ArgumentOutOfRangeException(nameof(version), version, "The sample league has versions 1 and 2.");
        }

        return Editions[version - 1].Value;
    }
}
