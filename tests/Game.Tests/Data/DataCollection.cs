namespace Game.Tests.Data;

/// <summary>The data managers, the preference store and the wall clock are process-wide: these tests run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DataCollection
{
    public const string Name = "Data";
}
