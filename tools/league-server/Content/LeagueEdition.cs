/*
 * Turns one LeagueData into two encoded byte arrays and lookup tables that lead from a path or
 * video id to its art or video record. The constructor does the whole job, writing document and
 * feed first and then filling the tables; the TryGet methods only read them. Records added to the
 * league afterwards reach neither the bytes nor the tables, so a changed league needs a new
 * edition.
 */
using Pitvane.LeagueServer.Art;

namespace Pitvane.LeagueServer.Content;

/// <summary>
/// One version of the league ready to serve: the encoded document and feed, and a description of every
/// picture they name. Pictures are drawn only when first asked for.
/// </summary>
internal sealed class LeagueEdition
{
    private readonly Dictionary<string, ArtPiece> _images = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ArtPiece> _thumbnails = new(StringComparer.Ordinal);
    private readonly Dictionary<string, VideoRecord> _videos = new(StringComparer.Ordinal);
    private readonly List<string> _imagePaths = [];

    public LeagueEdition(LeagueData league)
    {
        League = league;
        Document = DocumentWriter.WriteDocument(league);
        Feed = DocumentWriter.WriteFeed(league);
        AddImages(league);
    }

    public LeagueData League { get; }

    public byte[] Document { get; }

    public byte[] Feed { get; }

    /// <summary>Every picture path of the document, in document order.</summary>
    public IReadOnlyList<string> ImagePaths => _imagePaths;

    /// <summary>
    /// Keys compare ordinally, so case matters. On a miss the result is false and piece is null
    /// despite its type.
    /// </summary>
    public bool TryGetImage(string path, out ArtPiece piece) => _images.TryGetValue(path, out piece!);

    public bool TryGetThumbnail(string path, out ArtPiece piece) => _thumbnails.TryGetValue(path, out piece!);

    public bool TryGetVideo(string videoId, out VideoRecord video) => _videos.TryGetValue(videoId, out video!);

    /// <summary>
    /// The order of these loops becomes the order of ImagePaths, so it has to follow the order in
    /// which the document lists its pictures.
    /// </summary>
    private void AddImages(LeagueData league)
    {
        foreach (MakeRecord make in league.Makes)
        {
            Add(LeaguePaths.Make(make.Id), new BadgeArt(true, make.FirstName, make.LastName, make.Color));
        }

        foreach (SeriesRecord series in league.Series)
        {
            Add(LeaguePaths.Series(series.Id), new BadgeArt(false, series.BadgeText, series.Name, series.Color));
        }

        foreach (DriverRecord driver in league.Drivers)
        {
            // The index serves as both the position of the name and the DriverArtKind value, so
            // names and enum have to keep the same order.
            for (int i = 0; i < LeaguePaths.DriverImageNames.Length; i++)
            {
                var art = new DriverArt((DriverArtKind)i, driver.Color, driver.Number, driver.FirstName, driver.LastName);
                Add(LeaguePaths.Driver(driver.DriverId, LeaguePaths.DriverImageNames[i]), art);
            }
        }

        foreach (TrackRecord track in league.Tracks)
        {
            for (int i = 0; i < LeaguePaths.TrackImageNames.Length; i++)
            {
                var art = new TrackArt((TrackArtKind)i, track.Shape, track.Id, track.Name, track.Color);
                Add(LeaguePaths.Track(track.Id, LeaguePaths.TrackImageNames[i]), art);
            }
        }

        foreach (TrophyRecord trophy in league.Trophies)
        {
            Add(LeaguePaths.Trophy(trophy.Id), new TrophyArt(trophy.Shape, false, trophy.Name));
            Add(LeaguePaths.TrophySilhouette(trophy.Id), new TrophyArt(trophy.Shape, true, trophy.Name));
        }

        foreach (FunFactCategoryRecord category in league.FunFacts)
        {
            Add(LeaguePaths.FunFact(category.Id), new FunFactArt(category.Category));
        }

        // Works on a copy, so the welcome video gets its thumbnail and id entry without being
        // added to league.Videos.
        var videos = new List<VideoRecord>(league.Videos) { LeagueGenerator.CreateWelcomeVideo() };
        foreach (VideoRecord video in videos)
        {
            TrackRecord? track = league.FindTrack(video.TrackId);
            // A video whose track id is not in the league falls back to an oval.
            _thumbnails[video.Image] = new ThumbnailArt(
                video.Name, track?.Shape ?? TrackShape.Oval, video.TrackId, video.Color);
            _videos[video.VideoId] = video;
        }
    }

    private void Add(string path, ArtPiece piece)
    {
        // A repeated path would replace the earlier picture yet stand twice in ImagePaths, so
        // paths have to be unique.
        _images[path] = piece;
        _imagePaths.Add(path);
    }
}
