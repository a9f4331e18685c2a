/*
 * Records a play-test run from two sides. Log messages reach OnLog, which copies the telling ones
 * to the trace, plans pictures for later frames and sets the frame to stop at. Run, called by the
 * loop once AttachTo has added the watch, takes the pictures that are due and asks the loop to
 * quit. Both sides count in GameTime.FrameCount, so a plan made in one is met in the other.
 * Logging is followed from the constructor on, pictures only after attaching.
 */
using System.Globalization;
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Qa;

/// <summary>
/// Watches a play-test run from the end of each frame: saves the window's picture every <see cref="Every"/> frames
/// and a moment after each page opens, the level gets ready or is decided; writes what a player sees (page, mission
/// text, guide arrow, where the player stands and where the guided path ends) to trace.txt; and ends the run a while
/// after the level is decided and the hub is back.
/// </summary>
public sealed class QaWatch : ILoopSystem, IDisposable
{
    private readonly string _out;
    private readonly bool _window;
    private readonly StreamWriter _trace;
    /// <summary>
    /// Pictures still to take, from frame number to file tag. OnLog adds to it and Run removes from
    /// it; two plans for the same frame leave only the later tag.
    /// </summary>
    private readonly SortedDictionary<long, string> _shots = [];
    private EngineLoop? _loop;
    private long? _decidedAt;
    /// <summary>
    /// Null until a level is won or lost, so an undecided run is not ended from here.
    /// </summary>
    private long? _quitAt;
    private int _count;

    public QaWatch(string outFolder, bool window, int every)
    {
        _out = outFolder;
        _window = window;
        Every = every;
        Directory.CreateDirectory(outFolder);
        _trace = new StreamWriter(Path.Combine(outFolder, "trace.txt")) { AutoFlush = true };
        Engine.Log.Written += OnLog;
    }

    /// <summary>
    /// Run divides by this whenever there is a window, so it must not be zero then.
    /// </summary>
    public int Every { get; }

    /// <summary>The decisive result line, once logged.</summary>
    public string? Result { get; private set; }

    public LoopPhase Phase => LoopPhase.EndOfFrame;

    public int Order => int.MaxValue;

    public void AttachTo(EngineLoop? loop)
    {
        // QaWindowRun attaches on each scene load, so the same loop comes in repeatedly; it must
        // take the watch only once.
        if (loop is null || ReferenceEquals(loop, _loop)) return;
        _loop = loop;
        loop.AddSystem(this);
    }

    public void Write(string line) => _trace.WriteLine(line);

    public void Run()
    {
        var frame = GameTime.FrameCount;
        if (frame % 150 == 0) _trace.WriteLine(Status(frame));
        if (_window && (frame % Every == 0 || _shots.ContainsKey(frame)))
        {
            // A planned tag wins over the general one: the third picture, taken at frame 1200 in a
            // level with nothing planned, is 003-f1200-play.png.
            var tag = _shots.GetValueOrDefault(frame, InLevel() ? "play" : Page());
            var path = Path.Combine(_out, $"{++_count:000}-f{frame}-{tag}.png");
            _loop?.Backend.SaveScreenshot(path);
            _trace.WriteLine($"{frame}: shot {Path.GetFileName(path)}");
        }
        // Done without a window too, so plans do not pile up in a headless run.
        _shots.Remove(frame);
        if (_quitAt is { } end && frame >= end) _loop?.RequestQuit();
    }

    private void OnLog(LogLevel level, string message)
    {
        var frame = GameTime.FrameCount;
        if (level >= LogLevel.Warning || message.Contains("page shown", StringComparison.Ordinal) || message.Contains("level ", StringComparison.Ordinal)
            || message.Contains("plot", StringComparison.OrdinalIgnoreCase) || message.Contains("mission", StringComparison.OrdinalIgnoreCase))
            _trace.WriteLine($"{frame}: [{level}] {message}");
        // The wait of 30 frames is half a second at the run's 60 steps a second: a page shown at
        // frame 100 is pictured at frame 130 under its own name.
        if (message.StartsWith("page shown: ", StringComparison.Ordinal)) _shots[frame + 30] = message["page shown: ".Length..];
        if (message.StartsWith("level ready: ", StringComparison.Ordinal))
        {
            _shots[frame + 120] = "ready";
            _shots[frame + 420] = "mission";
        }
        // Only the first result that is not a quit counts. Decided at frame 5000, the run ends at
        // 7400 at the latest; if the hub shows at 5600, that becomes 5690, and a later showing of
        // the hub cannot put it off.
        if (message.StartsWith("level result: ", StringComparison.Ordinal) && _decidedAt is null && !message.Contains("quit", StringComparison.Ordinal))
        {
            _decidedAt = frame;
            Result = message;
            _shots[frame + 10] = "result";
            _quitAt = frame + 2400;
        }
        // Back on the hub after the result: a last look, then the end.
        if (_decidedAt is not null && message == "page shown: MainPage") _quitAt = System.Math.Min(_quitAt ?? long.MaxValue, frame + 90);
    }

    private static bool InLevel() => GameApp.GetInstance().GetGameScene() is { PlayingState: PlayingState.GamePlaying or PlayingState.GamePause or PlayingState.GamePlot };

    private static string Page() => UiManager.Instance?.GetCurrentPage()?.Name.ToString() ?? "none";

    /// <summary>
    /// Builds the line from left to right and leaves out whatever does not exist yet, so it can be
    /// called on the menus, while loading and in a level alike.
    /// </summary>
    private static string Status(long frame)
    {
        var line = $"{frame}: page={Page()}";
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return line;
        line += $" state={scene.PlayingState}";
        var missions = scene.GetSceneMissionMgr();
        if (missions is not null)
        {
            var target = missions.GetMissionTarget();
            line += $" mission={missions.GetMissionType()} target={Show(target)}";
            if (scene.GetPlayerMissionPath() is { Length: > 0 } path) line += $" path={string.Join(">", path.Select(Show))}";
        }
        if (UiManager.Instance?.GetPage<InGamePage>(PageName.InGamePage) is { Owner.ActiveInHierarchy: true } hud)
        {
            line += $" text=\"{hud.taskCotent2Txt?.Value}\" arrow={hud.missionGuideObj?.Owner.ActiveInHierarchy}";
        }
        if (scene.GetPlayer() is Grimhold.Player { playerTransform: { } body } player)
        {
            line += $" at={Show(body.Position)} hp={player.hp:0}/{player.GetMaxHp():0}";
            if (scene.GetCamera() is BaseCameraScript rig) line += $" yaw={rig.angelH:0}";
        }
        var alive = scene.GetEnemies().Values.Count(e => e.hp > 0f);
        return line + $" zombies={alive}";
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a point, as commas already part the
    /// coordinates.
    /// </summary>
    private static string Show(Vector3 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0},{v.Y:0.0},{v.Z:0.0})");

    public void Dispose()
    {
        // Unsubscribes before closing the writer, so no log message is written to a closed trace.
        Engine.Log.Written -= OnLog;
        _trace.Dispose();
    }
}
