using Pitvane.Engine;

namespace Mireth.Project.Models;

/// <summary>The document-shaped driver through which the store build fills a driver.</summary>
public class DriverData
{
    public bool is_updated;
    public int id;
    public int driver_id;
    public string? first_name;
    public string? last_name;
    public string? hometown;
    public string? birthday;
    public int rookie_year;
    public string? color;
    public string? particle_color;
    public int series_id;
    public bool header_invert;
    public Dictionary<string, Sprite?>? images;
    public DriverFactData[]? facts;
}
