namespace Pitvane.LeagueServer.Content;

/// <summary>One short fact of a driver, a track or a trophy.</summary>
internal sealed record FactRecord(int Id, string Text);
