namespace Engine;

/// <summary>
/// Records <see cref="FrameStats"/> for the loop it is installed in: systems first in the input phase, last
/// before drawing and first after it; the report is written to standard output when the run ends. The last
/// frame is still running when the report is made, so it is not counted. While installed its figures are
/// <see cref="FrameStats.Current"/>, so the host can mark where loading ends.
/// </summary>
public sealed class FrameStatsModule(TextWriter? output = null) : IEngineModule
{
    public FrameStats Stats { get; } = new();

    public void Install(EngineLoop loop)
    {
        FrameStats.Current = Stats;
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
        if (FrameStats.Current == Stats) FrameStats.Current = null;
    }

    private sealed class Marker(LoopPhase phase, int order, Action run) : ILoopSystem
    {
        public LoopPhase Phase => phase;
        public int Order => order;
        public void Run() => run();
    }
}
