namespace Pitvane.LeagueServer.Content;

internal sealed class DriverRecord
{
    public required int DriverId { get; init; }
    public required string FirstName { get; set; }
    public required string LastName { get; set; }
    public required string Hometown { get; set; }
    public required string Birthday { get; set; }
    public required int RookieYear { get; set; }

    /// <summary>Six upper-case hex digits, no prefix.</summary>
    public required string Color { get; set; }
    public required string ParticleColor { get; set; }
    public required bool HeaderInvert { get; set; }
    public required int SeriesId { get; set; }

    /// <summary>The car number; the document carries it only in the driver's pictures.</summary>
    public required int Number { get; set; }
    public required List<FactRecord> Facts { get; set; }
    public required string LastUpdated { get; set; }

    public string FullName => FirstName + " " + LastName;
}
