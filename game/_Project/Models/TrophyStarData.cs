namespace Mireth.Project.Models;

/// <summary>One star of a trophy: up to two unlock conditions and the texts shown for it.</summary>
public class TrophyStarData
{
    public string? condition1;
    public int value1;
    public string? condition2;
    public int value2;
    public string? conditionsString;
    public string? condStrStart;
    public string? condStrHighlight;
    public string? condStrEnd;
    public string? earnedString;
    public string? earnStrStart;
    public string? earnStrHighlight;
    public string? earnStrEnd;
    public string? last_updated;
    public int id;
    public string? earnedHeader;
    public string? conditionsHeader;
}
