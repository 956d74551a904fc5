/*
 * Turns a RaceData into the form the screens read, parsing the start text once in the constructor.
 * The images and track_name have no source in RaceData and stay null until set separately.
 */
using System.Globalization;
using Pitvane.Engine;

namespace Mireth.Project.Models.Tables;

/// <summary>A scheduled race; <see cref="StartDateTime"/> is in league time.</summary>
public class Race
{
    public int Id;
    public string? Name;
    public int TrackId;
    public int SeriesId;
    /// <summary>
    /// Text without an offset parses with an unspecified kind, so it is not converted to the
    /// device's time zone.
    /// </summary>
    public DateTime StartDateTime;
    public Sprite? img_series;
    public Sprite? img_track;
    public string? track_name;

    public Race() { }

    /// <summary>
    /// Missing or unparsable start text does not throw: StartDateTime then keeps its default,
    /// DateTime.MinValue.
    /// </summary>
    public Race(RaceData data)
    {
        Id = data.id;
        Name = data.name;
        TrackId = data.track_id;
        SeriesId = data.series_id;
        // The document writes its dates one way ("2/7/2027 8:00:00 PM") whatever the machine's language is.
        if (DateTime.TryParse(data.start_date_time, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)) StartDateTime = t;
    }

    public override string ToString() => string.Format(CultureInfo.CurrentCulture,
        "[Id={0}, Name={1}, TrackId={2}, SeriesId={3}, StartDateTime={4}]",
        Id.ToString(CultureInfo.InvariantCulture), Name, TrackId.ToString(CultureInfo.InvariantCulture),
        SeriesId.ToString(CultureInfo.InvariantCulture), StartDateTime.ToString("G", CultureInfo.CurrentCulture));
}
