/*
 * Carries the content document's version, date text and record arrays; each may be null, so
 * readers check before looping.
 */
using System.Globalization;

namespace Mireth.Project.Models;

public class DataJson
{
    public string? version;
    public string? publish_date;
    public DriverData[]? drivers;
    public MakeData[]? makes;
    public SeriesData[]? series;
    public TrackData[]? tracks;

    /// <summary>
    /// Parsed anew at each read; empty or unparsable text gives null instead of an exception.
    /// </summary>
    public DateTime? publishDate =>
        string.IsNullOrEmpty(publish_date) ? null
        : DateTime.TryParse(publish_date, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
}
