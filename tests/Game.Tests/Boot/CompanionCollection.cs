namespace Pitvane.Game.Tests.Boot;

/// <summary>The companion's process-wide statics (app root, host, garage store, analytics front): one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CompanionCollection
{
    public const string Name = "Companion statics";
}
