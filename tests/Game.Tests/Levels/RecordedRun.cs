using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>
/// A recorded input script (kept in Levels/Scripts) replayed through the whole game host, headless at a fixed
/// 60 frames a second, as CI replays it: the run ends a little after the level is decided, so a recording costs
/// only the frames it needs, and the log is kept for the assertions.
/// </summary>
public sealed class RecordedRun
{
    /// <summary>Frames played on after the decision, so what follows it (the result or failure page) is logged too.</summary>
    public const int FramesAfterResult = 120;

    private const string ResultMarker = "level result: ";

    private RecordedRun(string[] log, int status, long? resultFrame)
    {
        Log = log;
        Status = status;
        ResultFrame = resultFrame;
    }

    public string[] Log { get; }

    /// <summary>The data folder of a <see cref="ReplayShared"/> run, kept for reading the profile back; else null.</summary>
    public string? DataDirectory { get; private set; }

    public int Status { get; }

    /// <summary>The frame the level was decided on; null when the run ran out of frames first.</summary>
    public long? ResultFrame { get; }

    /// <summary>The decisive result lines (leaving through the pause page logs a "quit" result, which decides nothing).</summary>
    public IReadOnlyList<string> Results => Log.Where(IsDecision).ToArray();

    /// <param name="maxFrames">Where the run gives up when the level is never decided.</param>
    /// <param name="scene">Null starts the level in the scene its checkpoint names.</param>
    /// <param name="seed">The zombies' draws come from the shared random source: seeded, a replay is the same run wherever it runs.</param>
    /// <param name="dataDirectory">A data folder the caller prepared (a saved profile) and reads afterwards; it is
    /// kept. Null: a fresh folder, deleted after the run.</param>
    /// <param name="framesAfterResult">Frames played on after the decision, for recordings that go on through the
    /// pages that follow it.</param>
    /// <param name="prepare">Fills the fresh data folder before the launch (a saved profile); only without
    /// <paramref name="dataDirectory"/>.</param>
    public static RecordedRun Replay(string script, int level, long maxFrames, string? scene = null, int? seed = null,
        string? dataDirectory = null, int framesAfterResult = FramesAfterResult, Action<string>? prepare = null) =>
        Run(level, maxFrames, scene, seed, dataDirectory, framesAfterResult, prepare,
            inputScript: Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", script), pilot: null, recordTo: null);

    private static readonly Dictionary<(string, int, long, string?, int?, int), RecordedRun> SharedRuns = [];

    /// <summary>
    /// As <see cref="Replay"/> on a fresh profile, played once per test process however many tests ask for the same
    /// recording with the same settings: a replay is a launch of its own, so tests that check different things of
    /// one launch can read one run. Its data folder is kept (until the process ends) for reading the profile back.
    /// </summary>
    public static RecordedRun ReplayShared(string script, int level, long maxFrames, string? scene = null, int? seed = null,
        int framesAfterResult = FramesAfterResult)
    {
        var key = (script, level, maxFrames, scene, seed, framesAfterResult);
        lock (SharedRuns)
        {
            if (SharedRuns.TryGetValue(key, out var shared)) return shared;
            var data = Directory.CreateTempSubdirectory("grimhold-shared-script").FullName;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(data, recursive: true);
            shared = Replay(script, level, maxFrames, scene, seed, data, framesAfterResult);
            shared.DataDirectory = data;
            SharedRuns[key] = shared;
            return shared;
        }
    }

    /// <summary>Plays a level with <paramref name="pilot"/> in place of the devices and writes what it did to
    /// <paramref name="recordTo"/>, a script that <see cref="Replay"/> then plays back frame for frame.</summary>
    public static RecordedRun Record(string recordTo, IInputDevice pilot, int level, long maxFrames, string? scene = null,
        int? seed = null, Action<string>? prepare = null) =>
        Run(level, maxFrames, scene, seed, null, FramesAfterResult, prepare, inputScript: null, pilot, recordTo);

    private static RecordedRun Run(int level, long maxFrames, string? scene, int? seed, string? dataDirectory,
        int framesAfterResult, Action<string>? prepare, string? inputScript, IInputDevice? pilot, string? recordTo)
    {
        var data = dataDirectory ?? Directory.CreateTempSubdirectory("grimhold-script").FullName;
        if (dataDirectory is null) prepare?.Invoke(data);
        long? decidedAt = null;
        var quitAfter = new QuitAfterDecision();
        void Watch(LogLevel _, string message)
        {
            if (decidedAt is not null || !IsDecision(message)) return;
            decidedAt = GameTime.FrameCount;
            quitAfter.Arm(decidedAt.Value + framesAfterResult);
        }
        var piloted = false;
        void Attach(Scene _)
        {
            quitAfter.AttachTo(EngineLoop.Current);
            if (pilot is null || piloted || EngineLoop.Current?.GetSystem<InputSystem>() is not { } input) return;
            input.UseDevice(pilot);
            piloted = true;
        }

        Engine.Log.Written += Watch;
        Scenes.Loaded += Attach;
        try
        {
            var status = GameHost.Run(new CommandLine
            {
                Headless = true,
                Frames = maxFrames,
                FixedDeltaSeconds = 1f / 60f,
                Seed = seed,
                Scene = scene,
                Level = level,
                DataDirectory = data,
                InputScript = inputScript,
                RecordInput = recordTo,
            });
            return new RecordedRun(File.ReadAllLines(Path.Combine(data, "grimhold.log")), status, decidedAt);
        }
        finally
        {
            Scenes.Loaded -= Attach;
            Engine.Log.Written -= Watch;
            SingletonRegistry.ResetAll();
            if (dataDirectory is null) Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The run ended cleanly with exactly one decision, and that decision is <paramref name="result"/>
    /// (for example "win level=1").</summary>
    public void AssertDecided(string result)
    {
        Assert.Equal(0, Status);
        var decision = Assert.Single(Results);
        Assert.Contains(ResultMarker + result, decision, StringComparison.Ordinal);
    }

    /// <summary>Each line appears in the log after the one before it.</summary>
    public void AssertInOrder(params string[] lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var found = Array.FindIndex(Log, at, l => l.Contains(line, StringComparison.Ordinal));
            Assert.True(found >= 0, $"'{line}' missing after log line {at}");
            at = found + 1;
        }
    }

    public void AssertNoErrors() => Assert.DoesNotContain(Log, l => l.Contains("[error]", StringComparison.Ordinal));

    public bool Logged(string text) => Log.Any(l => l.Contains(text, StringComparison.Ordinal));

    private static bool IsDecision(string line) =>
        line.Contains(ResultMarker, StringComparison.Ordinal) && !line.Contains("quit", StringComparison.Ordinal);

    /// <summary>Stops the loop once the frame it was armed for has been played.</summary>
    private sealed class QuitAfterDecision : ILoopSystem
    {
        private EngineLoop? _loop;
        private long? _lastFrame;

        public LoopPhase Phase => LoopPhase.Input;

        public int Order => int.MaxValue;

        public void AttachTo(EngineLoop? loop)
        {
            if (loop is null || ReferenceEquals(loop, _loop)) return;
            _loop = loop;
            loop.AddSystem(this);
        }

        public void Arm(long lastFrame) => _lastFrame = lastFrame;

        public void Run()
        {
            if (_lastFrame is { } last && GameTime.FrameCount > last) _loop?.RequestQuit();
        }
    }
}
