using Pitvane.Engine;

namespace Mireth.Project.Models;

/// <summary>A trophy of the trophy room with its four stars.</summary>
public class TrophyData
{
    public string? last_updated;
    public int id;
    public string? name;
    public string? key;
    public string? image;
    public string? silhouette_image;
    public TrophyStarData[]? stars;
    public TrophyFactData[]? facts;
    public Sprite? imageSprite;
    public Sprite? silhouetteSprite;
    public int iter;
    public string? unlockedSubCopy;
}
