/*
 * Plain mutable record without logic; the texts, Images and facts may be null, so readers check
 * them first, and the numbers are 0 until set.
 */
using Pitvane.Engine;

namespace Mireth.Project.Models.Tables;

/// <summary>A league track as the screens read it.</summary>
public class Track
{
    public int Id;
    public string? Name;
    public string? Location;
    public string? TrackLength;
    public int Capacity;
    public string? TrackType;
    public int YearOpened;
    public string? BankingDegreesInTurns;
    public string? MajorEvent;
    public string? Description;
    public bool featured;
    public Dictionary<string, Sprite?>? Images;
    public TrackFactData[]? facts;
}
