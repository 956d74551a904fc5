/*
 * Builds the video entries of the sample league from a fixed title table, plus one welcome video
 * that stays outside the list. CreateVideos needs the track list to be built first, because each
 * entry takes its colour from the track it names. Both methods share the account and player ids,
 * and LeagueRevision uses the same two for the video it adds.
 */
using System.Globalization;

namespace Pitvane.LeagueServer.Content;

internal static partial class LeagueGenerator
{
    public const string VideoAccountId = "7010000001";
    public const string VideoPlayerId = "Rk4Vn2Qe";
    /// <summary>
    /// One below the first id CreateVideos hands out, so the two can't collide.
    /// </summary>
    public const string WelcomeVideoId = "6310000000000";

    // Newest first, as the feed lists them. One title carries HTML-special characters on purpose:
    // the player page must show it as text.
    private static readonly (string Title, int TrackId)[] VideoSeeds =
    [
        ("2027 Season Preview: Three Series, One Title", 1),
        ("Q&A: Rookies on the \"Kestrel Bay Clash\" <Live>", 1),
        ("Pit Stop Breakdown: Twelve Seconds to Glory", 3),
        ("Onboard: A Lap of Granite Falls at Night", 5),
        ("Crestline Champion's Parade", 4),
        ("Truck Series Finale Highlights", 16),
        ("How the Draft Works at Redstone Valley", 2),
        ("Blue Ridge Road Course: Braking Zones Explained", 11),
        ("Behind the Wall with a Tire Changer", 7),
        ("Top 10 Finishes of 2026", 9),
        ("Building a Car for Ironwood Park", 14),
        ("Riverside Bend Street Circuit: First Look", 19),
    ];

    private static List<VideoRecord> CreateVideos(List<TrackRecord> tracks)
    {
        var videos = new List<VideoRecord>(VideoSeeds.Length);
        for (int i = 0; i < VideoSeeds.Length; i++)
        {
            // Ids step by 37 from the base: i = 0 gives 6310000000001 and i = 11, the last seed,
            // gives 6310000000408.
            string videoId = (6310000000001L + i * 37L).ToString(CultureInfo.InvariantCulture);
            // The colour is looked up by position, so tracks must be in id order from 1 without
            // gaps and reach at least 19, the highest TrackId in the table.
            videos.Add(new VideoRecord
            {
                Name = VideoSeeds[i].Title,
                VideoId = videoId,
                AccountId = VideoAccountId,
                PlayerId = VideoPlayerId,
                Image = LeaguePaths.Thumbnail(videoId),
                Color = tracks[VideoSeeds[i].TrackId - 1].Color,
                TrackId = VideoSeeds[i].TrackId,
            });
        }

        return videos;
    }

    /// <summary>The first-run welcome video: playable on the player page, not listed in the feed.</summary>
    internal static VideoRecord CreateWelcomeVideo() => new()
    {
        Name = "Welcome to Torvex",
        VideoId = WelcomeVideoId,
        AccountId = VideoAccountId,
        PlayerId = VideoPlayerId,
        Image = LeaguePaths.Thumbnail(WelcomeVideoId),
        Color = "FBDC1C",
        TrackId = 1,
    };
}
