using Pitvane.Engine;

namespace Mireth.Project.Models.Tables;

/// <summary>A vehicle make (its display name is two words).</summary>
public class Makes
{
    public int Id;
    public string? FirstName;
    public string? LastName;
    public int SeriesId;
    public Dictionary<string, Sprite?>? Images;
    public Sprite? img;
    public Sprite? img_series;
}
