/*
 * Plain record of one track fact, linked to its track by TrackId.
 */
namespace Mireth.Project.Models.Tables;

public class TrackFact
{
    public int Id;
    public int TrackId;
    public string? Fact;
}
