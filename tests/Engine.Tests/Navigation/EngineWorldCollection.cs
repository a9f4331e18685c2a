namespace Engine.Tests.Navigation;

/// <summary>Tests that drive the engine's single world run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EngineWorldCollection
{
    public const string Name = "Engine world";
}
