/*
 * Carries one race with its start still as text, which the Race constructor parses.
 */
namespace Mireth.Project.Models;

public class RaceData
{
    public int id;
    public string? name;
    public int track_id;
    public int series_id;
    public string? start_date_time;
    public string? raceStartDateTime;
}
