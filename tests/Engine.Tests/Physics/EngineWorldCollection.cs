namespace Engine.Tests.Physics;

/// <summary>Tests that drive the process-wide engine world run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWorldCollection
{
    public const string Name = "engine world";
}
