/*
 * Turns a LeagueData into two UTF-8 JSON byte arrays: the content document and the video feed.
 * Both public methods open a writer over a memory stream and pass each list to WriteArray, which
 * frames the items and calls the matching Write method for their properties. Properties come out
 * in the order of the calls, so reordering lines changes the output. Picture paths are mostly not
 * read from the records but computed by LeaguePaths from the id. The only shared state is the
 * read-only writer options.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Pitvane.LeagueServer.Content;

/// <summary>Writes the content document and the video feed with their exact keys, in a fixed order.</summary>
internal static class DocumentWriter
{
    /// <summary>
    /// Uses the 24-hour clock and carries neither a fraction nor a time zone: five past seven in
    /// the evening ends in 19:05:00.
    /// </summary>
    public const string RaceTimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    public static byte[] WriteDocument(LeagueData league)
    {
        using var stream = new MemoryStream(256 * 1024);
        // The writer buffers its output and flushes it when disposed, so this block has to end
        // before the stream is read. Calling ToArray inside it could return a cut-off document.
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            w.WriteString("version", league.Version);
            w.WriteString("publishDate", league.PublishDate);
            WriteArray(w, "makes", league.Makes, WriteMake);
            WriteArray(w, "series", league.Series, WriteSeries);
            WriteArray(w, "drivers", league.Drivers, WriteDriver);
            WriteArray(w, "tracks", league.Tracks, WriteTrack);
            WriteArray(w, "races", league.Races, WriteRace);
            WriteArray(w, "trophies", league.Trophies, WriteTrophy);
            WriteArray(w, "funFacts", league.FunFacts, WriteFunFact);
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    public static byte[] WriteFeed(LeagueData league)
    {
        using var stream = new MemoryStream(8 * 1024);
        using (var w = new Utf8JsonWriter(stream, Options))
        {
            w.WriteStartObject();
            w.WriteBoolean("success", true);
            // Both numbers are the same count, because the feed holds the whole list and is not
            // split into pages.
            w.WriteNumber("results", league.Videos.Count);
            w.WriteNumber("total", league.Videos.Count);
            WriteArray(w, "videos", league.Videos, WriteVideo);
            w.WriteEndObject();
        }

        return stream.ToArray();
    }

    /// <summary>
    /// Writes the array and the braces around each item, so writeItem must write properties only
    /// and leave the writer at the same depth. An empty list gives an empty array, and the key is
    /// still there.
    /// </summary>
    private static void WriteArray<T>(Utf8JsonWriter w, string name, List<T> items, Action<Utf8JsonWriter, T> writeItem)
    {
        w.WriteStartArray(name);
        foreach (T item in items)
        {
            w.WriteStartObject();
            writeItem(w, item);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    private static void WriteMake(Utf8JsonWriter w, MakeRecord make)
    {
        w.WriteNumber("id", make.Id);
        w.WriteString("first_name", make.FirstName);
        w.WriteString("last_name", make.LastName);
        w.WriteNumber("series_id", make.SeriesId);
        // Computed from the id, so a make with a new id gets a new path without any change to its
        // record.
        w.WriteString("src", LeaguePaths.Make(make.Id));
        w.WriteString("last_updated", make.LastUpdated);
    }

    private static void WriteSeries(Utf8JsonWriter w, SeriesRecord series)
    {
        w.WriteNumber("id", series.Id);
        w.WriteString("name", series.Name);
        w.WriteString("src", LeaguePaths.Series(series.Id));
        w.WriteString("last_updated", series.LastUpdated);
    }

    private static void WriteDriver(Utf8JsonWriter w, DriverRecord driver)
    {
        w.WriteNumber("driver_id", driver.DriverId);
        w.WriteString("first_name", driver.FirstName);
        w.WriteString("last_name", driver.LastName);
        w.WriteString("hometown", driver.Hometown);
        w.WriteString("birthday", driver.Birthday);
        w.WriteNumber("rookie_year", driver.RookieYear);
        w.WriteString("color", driver.Color);
        w.WriteString("particle_color", driver.ParticleColor);
        w.WriteBoolean("header_invert", driver.HeaderInvert);
        w.WriteNumber("series_id", driver.SeriesId);
        // Each driver gets the same image names in the same order, since the list belongs to
        // LeaguePaths and not to the driver. A name added there appears for all drivers at once.
        WriteImages(w, LeaguePaths.DriverImageNames, driver.DriverId, LeaguePaths.Driver);
        // Driver and track facts put their text under "fact", while trophies and fun facts use
        // "text". The null leaves out the date for each fact.
        WriteFacts(w, driver.Facts, "fact", null);
        w.WriteString("last_updated", driver.LastUpdated);
    }

    private static void WriteTrack(Utf8JsonWriter w, TrackRecord track)
    {
        w.WriteNumber("id", track.Id);
        w.WriteString("name", track.Name);
        w.WriteString("location", track.Location);
        w.WriteString("track_length", track.TrackLength);
        w.WriteNumber("capacity", track.Capacity);
        w.WriteString("track_type", track.TrackType);
        w.WriteNumber("year_opened", track.YearOpened);
        w.WriteString("banking_in_turns", track.BankingInTurns);
        w.WriteString("major_event", track.MajorEvent);
        w.WriteString("description", track.Description);

        // The readers know this key only with this spelling.
        w.WriteBoolean("featuerd", track.Featured);
        WriteImages(w, LeaguePaths.TrackImageNames, track.Id, LeaguePaths.Track);
        WriteFacts(w, track.Facts, "fact", null);
        w.WriteString("last_updated", track.LastUpdated);
    }

    private static void WriteRace(Utf8JsonWriter w, RaceRecord race)
    {
        w.WriteNumber("id", race.Id);
        w.WriteString("name", race.Name);
        w.WriteNumber("track_id", race.TrackId);
        w.WriteNumber("series_id", race.SeriesId);
        // The invariant culture matters here: with the machine's own culture, the time separator
        // and even the calendar year could differ.
        w.WriteString("start_date_time", race.StartDateTime.ToString(RaceTimeFormat, CultureInfo.InvariantCulture));
    }

    private static void WriteTrophy(Utf8JsonWriter w, TrophyRecord trophy)
    {
        w.WriteNumber("id", trophy.Id);
        w.WriteString("name", trophy.Name);
        w.WriteString("key", trophy.Key);
        w.WriteString("image", LeaguePaths.Trophy(trophy.Id));
        w.WriteString("silhouette_image", LeaguePaths.TrophySilhouette(trophy.Id));
        // Nests a second array inside the open trophy object, using the same writer. The stars
        // have to be complete before the next trophy property is written.
        WriteArray(w, "stars", trophy.Stars, WriteStar);
        // Trophy facts have no date of their own here, so each one repeats the trophy's
        // LastUpdated.
        WriteFacts(w, trophy.Facts, "text", trophy.LastUpdated);
        w.WriteString("unlockedSubCopy", trophy.UnlockedSubCopy);
        w.WriteString("last_updated", trophy.LastUpdated);
    }

    /// <summary>
    /// Writes both conditions for each star without a branch, so the set of keys is the same for
    /// all stars. A null string would appear as a JSON null, not as a missing key.
    /// </summary>
    private static void WriteStar(Utf8JsonWriter w, TrophyStarRecord star)
    {
        var inv = CultureInfo.InvariantCulture;
        w.WriteString("condition1", star.Condition1);

        // Star goals travel as text; the readers parse them as decimal integers.
        w.WriteString("value1", star.Value1.ToString(inv));
        w.WriteString("condition2", star.Condition2);
        w.WriteString("value2", star.Value2.ToString(inv));
        w.WriteString("condStrStart", star.CondStrStart);
        w.WriteString("condStrHighlight", star.CondStrHighlight);
        w.WriteString("condStrEnd", star.CondStrEnd);
        w.WriteString("earnStrStart", star.EarnStrStart);
        w.WriteString("earnStrHighlight", star.EarnStrHighlight);
        w.WriteString("earnStrEnd", star.EarnStrEnd);
        w.WriteString("earnedHeader", star.EarnedHeader);
        w.WriteString("conditionsHeader", star.ConditionsHeader);
    }

    private static void WriteFunFact(Utf8JsonWriter w, FunFactCategoryRecord category)
    {
        w.WriteNumber("id", category.Id);
        w.WriteString("category", category.Category);
        w.WriteString("picture", LeaguePaths.FunFact(category.Id));
        WriteFacts(w, category.Facts, "text", null);
        w.WriteString("last_updated", category.LastUpdated);
    }

    private static void WriteVideo(Utf8JsonWriter w, VideoRecord video)
    {
        w.WriteString("name", video.Name);
        // Taken from the record as it stands, unlike the pictures of the content document, whose
        // paths come from LeaguePaths.
        w.WriteString("image", video.Image);
        w.WriteString("videoId", video.VideoId);
        w.WriteString("accountId", video.AccountId);
        w.WriteString("playerId", video.PlayerId);
    }

    /// <summary>
    /// Pairs each file name with the path that source builds from the id and that name, which lets
    /// drivers and tracks share this loop.
    /// </summary>
    private static void WriteImages(Utf8JsonWriter w, string[] files, int id, Func<int, string, string> source)
    {
        w.WriteStartArray("images");
        foreach (string file in files)
        {
            w.WriteStartObject();
            w.WriteString("file", file);
            w.WriteString("src", source(id, file));
            w.WriteEndObject();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Writes the facts in list order under the key given by textKey, which is how one method
    /// serves both spellings.
    /// </summary>
    private static void WriteFacts(Utf8JsonWriter w, List<FactRecord> facts, string textKey, string? lastUpdated)
    {
        w.WriteStartArray("facts");
        foreach (FactRecord fact in facts)
        {
            w.WriteStartObject();
            w.WriteNumber("id", fact.Id);
            w.WriteString(textKey, fact.Text);
            // A null date drops the key altogether instead of writing a JSON null, so only trophy
            // facts carry it.
            if (lastUpdated is not null)
            {
                w.WriteString("last_updated", lastUpdated);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
    }
}
