namespace Pitvane.Framework.Tests.Core;

/// <summary>Tests that touch the process-wide singleton statics run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonCollection
{
    public const string Name = "Singletons";
}
