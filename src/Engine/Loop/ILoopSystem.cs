namespace Engine;

/// <summary>An engine module stepped by the loop in one phase (physics, animation, IK, tweens, interface).</summary>
public interface ILoopSystem
{
    LoopPhase Phase { get; }

    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }

    void Run();
}
