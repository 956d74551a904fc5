/*
 * Copies a DriverData into the fields the screens read and derives display values from them. The
 * copy is shallow: the image dictionary and the facts array are shared with the DriverData, so a
 * change made inside either shows in both. Name, colours and series digits are computed anew at
 * each read, so they follow later changes to the fields.
 */
using System.Globalization;
using Mireth.Tolvane;
using Pitvane.Engine;

namespace Mireth.Project.Models.Tables;

/// <summary>A league driver as the screens read it.</summary>
public class Driver
{
    public int Id;
    public string? FirstName;
    public string? LastName;
    public string? HomeTown;
    public string? Birthday;
    public int RookieYear;
    public string? ColorString;
    public string? ParticleColorString;
    public bool HeaderInvert;
    public int seriesId;
    public int vehicleMakeId;
    /// <summary>Cache file path → decoded image (null until a reader decodes it).</summary>
    public Dictionary<string, Sprite?> images;
    public Sprite? img_series;
    public Sprite? img_make;
    public DriverFactData[]? facts;

    public Driver()
    {
        images = new Dictionary<string, Sprite?>();
    }

    /// <summary>
    /// Id comes from driver_id, not from the record's own id; vehicleMakeId, img_series and
    /// img_make keep their defaults.
    /// </summary>
    public Driver(DriverData d)
    {
        Id = d.driver_id;
        FirstName = d.first_name;
        LastName = d.last_name;
        HomeTown = d.hometown;
        Birthday = d.birthday;
        RookieYear = d.rookie_year;
        ColorString = d.color;
        ParticleColorString = d.particle_color;
        HeaderInvert = d.header_invert;
        // A null here stays null, whereas the parameterless constructor starts with an empty
        // dictionary.
        images = d.images!;
        facts = d.facts;
        seriesId = d.series_id;
    }

    public string FullName => FirstName + " " + LastName;

    public Color Color => ParseOrMagenta(ColorString);

    public Color ParticleColor => ParseOrMagenta(ParticleColorString);

    /// <summary>The series code split into its digits: 12 → [1, 2]; 1234 → [12, 3, 4].</summary>
    public int[] Series
    {
        get
        {
            // Each read builds a new array; a code below 10, 0 included, comes back as its single
            // element.
            var v = seriesId;
            if (v < 10) return new[] { v };
            if (v < 100) return new[] { v / 10, v % 10 };
            return new[] { v / 100, v / 10 % 10, v % 10 };
        }
    }

    /// <summary>
    /// Null or empty text gives opaque magenta without reaching ToColorRGB.
    /// </summary>
    private static Color ParseOrMagenta(string? text)
    {
        if (string.IsNullOrEmpty(text)) return new Color(1f, 0f, 1f, 1f);
        return text.ToColorRGB();
    }

    public override string ToString() => string.Format(CultureInfo.CurrentCulture,
        "[Id={0}, FirstName={1}, LastName={2}, HomeTown={3}, Birthday={4}, RookieYear={5}]",
        Id, FirstName, LastName, HomeTown, Birthday, RookieYear);
}
