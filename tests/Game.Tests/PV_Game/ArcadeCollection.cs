namespace Pitvane.Game.Tests.PV_Game;

/// <summary>The arcade's process-wide statics (profile, missions, catalogue): these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ArcadeCollection
{
    public const string Name = "Arcade statics";
}
