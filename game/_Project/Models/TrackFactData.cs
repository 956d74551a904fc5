/*
 * Element type of the facts arrays in both TrackData and Track, tied to its track by track_id.
 */
namespace Mireth.Project.Models;

public class TrackFactData
{
    public int id;
    public int track_id;
    public string? fact;
}
