/*
 * Copies the id, name and src of a SeriesData; img stays null until set separately.
 */
using Pitvane.Engine;

namespace Mireth.Project.Models.Tables;

public class Series
{
    public int Id;
    public string? Name;
    public string? ImgSrc;
    public Sprite? img;

    public Series() { }

    public Series(SeriesData data)
    {
        Id = data.id;
        Name = data.name;
        ImgSrc = data.src;
    }
}
