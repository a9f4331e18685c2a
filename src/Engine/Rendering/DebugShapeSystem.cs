namespace Engine;

/// <summary>Adds every enabled <see cref="DebugShape"/> to the frame's debug drawing, last thing before rendering.</summary>
internal sealed class DebugShapeSystem : ILoopSystem
{
    public LoopPhase Phase => LoopPhase.BeforeRender;
    public int Order => 1000;

    public void Run()
    {
        var draw = DebugDraw.Current;
        foreach (var shape in DebugShape.Live) shape.Record(draw);
    }

    public static void EnsureRegistered()
    {
        if (EngineLoop.Current is { } loop && loop.GetSystem<DebugShapeSystem>() is null) loop.AddSystem(new DebugShapeSystem());
    }
}
