namespace Engine;

/// <summary>
/// Records <see cref="FrameStats"/> for the loop it is installed in: systems first in the input phase, last
/// before drawing and first after it; the report is written to standard output when the run ends. The last
/// frame is still running when the report is made, so it is not counted.
/// </summary>
public sealed class FrameStatsModule(TextWriter? output = null) : IEngineModule
{
    public FrameStats Stats { get; } = new();

    public void Install(EngineLoop loop)
    {
        loop.AddSystem(new Marker(LoopPhase.Input, int.MinValue, Stats.FrameStarted));
        loop.AddSystem(new Marker(LoopPhase.BeforeRender, int.MaxValue, Stats.UpdateEnded));
        loop.AddSystem(new Marker(LoopPhase.EndOfFrame, int.MinValue, Stats.DrawingEnded));
        loop.Quitting += Print;
    }

    private void Print()
    {
        var writer = output ?? Console.Out;
        foreach (var line in Stats.Report()) writer.WriteLine(line);
        writer.Flush();
    }

    private sealed class Marker(LoopPhase phase, int order, Action run) : ILoopSystem
    {
        public LoopPhase Phase => phase;
        public int Order => order;
        public void Run() => run();
    }
}
