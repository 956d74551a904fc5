using Pitvane.Engine;

namespace Mireth.Project.Models;

/// <summary>A fun-fact category of the trophy room.</summary>
public class FunFactData
{
    public string? last_updated;
    public int id;
    public string? category;
    public string? picture;
    public FunFactText[]? facts;
    public Sprite? pictureSprite;
}
