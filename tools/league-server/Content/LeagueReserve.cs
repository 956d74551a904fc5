namespace Pitvane.LeagueServer.Content;

/// <summary>Records generated with the first publish but held back until the second.</summary>
internal sealed record LeagueReserve(List<DriverRecord> Drivers, List<TrackRecord> Tracks);
