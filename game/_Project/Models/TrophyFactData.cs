/*
 * Plain carrier for one trophy fact, the element type of TrophyData.facts.
 */
namespace Mireth.Project.Models;

public class TrophyFactData
{
    public string? last_updated;
    public int id;
    public string? text;
}
