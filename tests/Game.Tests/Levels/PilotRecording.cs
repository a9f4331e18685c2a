namespace Grimhold.Tests.Levels;

/// <summary>A level as a pilot (<see cref="NewPlayerPilot"/>, <see cref="SniperPilot"/>) records it into Levels/Scripts: the profile it is played on, the
/// pilot and where the run gives up.</summary>
public sealed record PilotRecording(string Script, int Level, long MaxFrames, string? Scene, Action<string> Prepare, Func<Engine.IInputDevice> Pilot)
{
    /// <summary>Writes the recordings again when GRIMHOLD_RERECORD names the Levels/Scripts folder of the source tree
    /// (GRIMHOLD_RERECORD_ONLY: one script's name for that one alone), for when the rig, the aim or the levels' content
    /// change what they meet; each file then needs its comment lines put back under the header. Does nothing otherwise.</summary>
    public static void WriteAgainOnRequest(IEnumerable<PilotRecording> recordings)
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        var only = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY");
        foreach (var r in recordings)
        {
            if (only is not null && r.Script != only) continue;
            var run = RecordedRun.Record(Path.Combine(folder, r.Script), r.Pilot(), r.Level, r.MaxFrames, r.Scene, seed: 1, prepare: r.Prepare);
            Console.WriteLine($"{r.Script}: {string.Join(" | ", run.Results)} at frame {run.ResultFrame}, "
                + $"{run.Log.Count(l => l.Contains("enemy killed", StringComparison.Ordinal))} kills");
        }
    }
}
