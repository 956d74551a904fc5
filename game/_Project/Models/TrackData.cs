/*
 * Carries one track's image texts and facts, each possibly null; descriptive details such as name
 * and capacity are only in Track.
 */
namespace Mireth.Project.Models;

public class TrackData
{
    public int id;
    public string? img_FlatTrack;
    public string? img_Layout;
    public string? img_LayoutShadow;
    public string? img_TrackLogo;
    public string? img_FactBacking1;
    public string? img_FactBacking2;
    public TrackFactData[]? facts;
}
