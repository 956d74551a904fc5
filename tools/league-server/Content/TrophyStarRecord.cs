/*
 * Describes one star tier of a trophy: two conditions with their values, and the texts shown for
 * them.
 */
namespace Pitvane.LeagueServer.Content;

internal sealed class TrophyStarRecord
{
    public required string Condition1 { get; set; }
    /// <summary>
    /// Repeated inside both highlight texts, as in 12 and "12 CARS", so a change must reach all
    /// three.
    /// </summary>
    public required int Value1 { get; set; }
    public required string Condition2 { get; set; }
    public required int Value2 { get; set; }
    public required string CondStrStart { get; set; }
    public required string CondStrHighlight { get; set; }
    public required string CondStrEnd { get; set; }
    public required string EarnStrStart { get; set; }
    public required string EarnStrHighlight { get; set; }
    public required string EarnStrEnd { get; set; }
    public required string EarnedHeader { get; set; }
    public required string ConditionsHeader { get; set; }
}
