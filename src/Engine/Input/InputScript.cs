/*
 * Converts between script text and a list of input events. Parse cuts each line into words,
 * ParseEvent reads the time and the arguments of the kind, and the small helpers throw errors that
 * Parse rewraps with file and line. Format and FormatEvent go the other way, and InputRecorder
 * uses the latter to write events one at a time. A new event kind therefore needs a case in both
 * ParseEvent and FormatEvent. Numbers use the invariant culture, so a script reads the same on any
 * machine.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// Timed device events, one per line: <c>WHEN KIND ARGS</c>, where WHEN is a frame number (from 1) or seconds
/// of unscaled time with an "s" suffix, and <c>#</c> starts a comment:
/// <code>
/// 12 key W down            40 key W up
/// 50 mouse 640 360         50 button left down      60 button left up
/// 70 finger 1 100 120 down 71 finger 1 130 120 move 80 finger 1 130 120 up   (also: cancel)
/// 1.5s wheel -1            2s focus off
/// </code>
/// Events apply in file order, each in the first frame at or after its time, so with a fixed frame time a
/// replay is frame-exact. Positions are pixels with the origin at the bottom left.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Starts with #, so Parse skips it like any comment and does not require it.
    /// </summary>
    public const string Header = "# grimhold input script v1";

    public List<InputEvent> Events { get; } = [];

    public static InputScript Load(string path) => Parse(File.ReadAllText(path), path);

    public static InputScript Parse(string text, string file = "<script>")
    {
        var script = new InputScript();
        // Frames and seconds are checked as two separate sequences: 12, 1.5s, 13 passes, while 12,
        // 1.5s, 11 fails. Equal times are allowed. ScriptedInputDevice stops at the first event
        // that is not due, so an event out of order would hold back those after it.
        long lastFrame = 0;
        double lastSeconds = 0;
        var lines = text.Split('\n');
        for (var index = 0; index < lines.Length; index++)
        {
            var line = lines[index];
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            // A null separator splits on any white space, which also removes the carriage return
            // that a Windows line ending leaves behind.
            var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            var number = index + 1;
            try
            {
                var e = ParseEvent(words);
                if (e.AtSeconds is { } at)
                {
                    if (at < lastSeconds) throw new FormatException($"time {at}s is earlier than the line before ({lastSeconds}s)");
                    lastSeconds = at;
                }
                else
                {
                    if (e.Frame < lastFrame) throw new FormatException($"frame {e.Frame} is earlier than the line before ({lastFrame})");
                    lastFrame = e.Frame;
                }
                script.Events.Add(e);
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
            {
                // The first bad line ends the parse; no partial script is returned.
                throw new InputScriptException(file, number, ex.Message);
            }
        }
        return script;
    }

    public string Format()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        foreach (var e in Events) text.Append(FormatEvent(e)).Append('\n');
        return text.ToString();
    }

    public static string FormatEvent(InputEvent e)
    {
        // AtSeconds wins over Frame when both are set, as in InputEvent.IsDue.
        var when = e.AtSeconds is { } at ? Number(at) + "s" : e.Frame.ToString(CultureInfo.InvariantCulture);
        return e.Kind switch
        {
            InputEventKind.Key => $"{when} key {e.Key} {(e.Down ? "down" : "up")}",
            InputEventKind.Mouse => $"{when} mouse {Number(e.Position.X)} {Number(e.Position.Y)}",
            InputEventKind.Button => $"{when} button {e.Button.ToString().ToLowerInvariant()} {(e.Down ? "down" : "up")}",
            InputEventKind.Finger =>
                $"{when} finger {e.FingerId} {Number(e.Position.X)} {Number(e.Position.Y)} {e.FingerAction.ToString().ToLowerInvariant()}",
            InputEventKind.Wheel => $"{when} wheel {Number(e.Wheel)}",
            InputEventKind.Focus => $"{when} focus {(e.Down ? "on" : "off")}",
            _ => throw new ArgumentOutOfRangeException(nameof(e)),
        };
    }

    private static InputEvent ParseEvent(string[] words)
    {
        // Two words are needed before words[2..] below can be taken; Expect then checks the
        // argument count, so each case may index args freely.
        if (words.Length < 2) throw new FormatException("expected a time and an event kind");
        var (frame, seconds) = ParseWhen(words[0]);
        // Exactly one of the two times is in use: a frame line leaves AtSeconds null, a seconds
        // line leaves Frame at 0.
        InputEvent Make(InputEventKind kind) => new(kind) { Frame = frame, AtSeconds = seconds };
        var args = words[2..];
        switch (words[1].ToLowerInvariant())
        {
            case "key":
                Expect(args, 2, "key NAME down|up");
                return Make(InputEventKind.Key) with { Key = ParseEnum<Key>(args[0], "key"), Down = DownUp(args[1]) };
            case "mouse":
                Expect(args, 2, "mouse X Y");
                return Make(InputEventKind.Mouse) with { Position = new Vector2(Float(args[0]), Float(args[1])) };
            case "button":
                Expect(args, 2, "button left|right|middle down|up");
                return Make(InputEventKind.Button) with { Button = ParseEnum<MouseButton>(args[0], "mouse button"), Down = DownUp(args[1]) };
            case "finger":
                Expect(args, 4, "finger ID X Y down|move|up|cancel");
                return Make(InputEventKind.Finger) with
                {
                    FingerId = int.Parse(args[0], CultureInfo.InvariantCulture),
                    Position = new Vector2(Float(args[1]), Float(args[2])),
                    FingerAction = ParseEnum<FingerAction>(args[3], "finger action"),
                };
            case "wheel":
                Expect(args, 1, "wheel AMOUNT");
                return Make(InputEventKind.Wheel) with { Wheel = Float(args[0]) };
            case "focus":
                Expect(args, 1, "focus on|off");
                return Make(InputEventKind.Focus) with
                {
                    Down = args[0] switch { "on" => true, "off" => false, _ => throw new FormatException("focus takes on or off") },
                };
            default:
                throw new FormatException($"unknown event kind '{words[1]}'");
        }
    }

    /// <summary>
    /// Splits on the suffix: 12 gives (12, null) and 1.5s gives (0, 1.5).
    /// </summary>
    private static (long Frame, double? Seconds) ParseWhen(string word)
    {
        if (word.EndsWith('s'))
        {
            var seconds = double.Parse(word[..^1], NumberStyles.Float, CultureInfo.InvariantCulture);
            // double.Parse accepts NaN and Infinity; NaN would pass the comparison with 0, and an
            // event at either time would never come due.
            if (seconds < 0 || !double.IsFinite(seconds)) throw new FormatException($"bad time '{word}'");
            return (0, seconds);
        }
        var frame = long.Parse(word, NumberStyles.Integer, CultureInfo.InvariantCulture);
        if (frame < 1) throw new FormatException($"frames count from 1, not {frame}");
        return (frame, null);
    }

    private static void Expect(string[] args, int count, string usage)
    {
        if (args.Length != count) throw new FormatException($"expected '{usage}'");
    }

    private static bool DownUp(string word) => word.ToLowerInvariant() switch
    {
        "down" => true,
        "up" => false,
        _ => throw new FormatException($"expected down or up, not '{word}'"),
    };

    /// <summary>
    /// TryParse also accepts numbers, so IsDefined is needed to reject undefined ones: as a finger
    /// action, 9 fails and 1 means Move.
    /// </summary>
    private static T ParseEnum<T>(string word, string what) where T : struct, Enum =>
        Enum.TryParse<T>(word, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"unknown {what} '{word}'");

    private static float Float(string word)
    {
        var value = float.Parse(word, NumberStyles.Float, CultureInfo.InvariantCulture);
        // Rejects NaN and infinity, which float.Parse can return without throwing.
        return float.IsFinite(value) ? value : throw new FormatException($"bad number '{word}'");
    }

    /// <summary>
    /// R writes enough digits to read back the same value, so a recorded position replays exactly.
    /// It may use an exponent, as in 1E-05, which NumberStyles.Float accepts.
    /// </summary>
    private static string Number(double value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}
