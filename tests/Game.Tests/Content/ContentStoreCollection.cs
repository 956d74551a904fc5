namespace Pitvane.Game.Tests.Content;

/// <summary>The content store and the updater's instance are process-wide: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ContentStoreCollection
{
    public const string Name = "Content store";
}
