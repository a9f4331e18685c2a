/*
 * Turns the argument list into an immutable record of options and builds the help text. Parse
 * walks the list once and replaces the record with a changed copy for each option. Private helpers
 * convert and check the values, and report trouble by throwing FormatException, which Parse turns
 * into a null result with a message. An option left out stays null or false, and GameHost fills in
 * several of those defaults. Values are checked one at a time here, not against one another.
 */
using System.Globalization;
using System.Text;

namespace Grimhold;

/// <summary>The executable's options (see README and <c>--help</c>).</summary>
public sealed record CommandLine
{
    /// <summary>The help text; {scenes} and {pages} stand for the lists <see cref="Help"/> fills in from the content.</summary>
    public const string Usage = """
        Grimhold: a third-person zombie shooter.

        Usage: Grimhold [options]            (from a checkout: ./play.sh [options])
          --headless            run without a window: no drawing, silent audio, no display needed
          --frames N            run N frames, then quit
          --screenshot FILE     save a PNG of the last frame (needs --frames and a window)
          --data-dir DIR        where preferences and the log go; default: $GRIMHOLD_DATA_DIR, else
                                $XDG_DATA_HOME/grimhold, else ~/.local/share/grimhold
          --seed N              seed the game's random numbers (default with --fixed-dt: 0)
          --fixed-dt SECONDS    advance every frame by exactly this much time (above 0, at most 0.333)
          --scene NAME          start the scene NAME instead of the normal start-up; scenes:
        {scenes}
          --level N             (developer) start level N directly through the loading page, in its own
                                scene or the level scene --scene names
          --page NAME[:ARG]     (developer) once the title page is up, open the page NAME with sample data:
        {pages}
                                ARG picks what it shows, e.g. FunctionPage:Weapon (Equipment, Talent, Prop);
                                UITeachPage:Grenade (Weapon, Talent, Equipment, Box) moves a new profile to
                                that tutorial's level and opens the hub, which starts it; MainPage:ItemNew
                                puts the new-item tile on the hub; MainPage:Return comes back from a won
                                level 8 (level-up award, log-on page, push offer, fragment bar);
                                AdvertisementPushPage:SecondWin wins level 6 as the run's second win;
                                BoxPage:Copper (Silver) gives one key of that box, which opens by itself
          --window WxH          open the window at this size (default 1280x720)
          --record-input FILE   write the keyboard, mouse and finger events of the run to FILE
          --input-script FILE   replay FILE's events instead of the devices (frame-exact with --fixed-dt;
                                the format is in the README)
          --zombies N           (developer) in a level, keep N ordinary zombies coming at the player
          --zombie-kind KIND    (developer) with --zombies, bring that kind instead (E_SPITTER, E_BUTCHER,
                                E_BOMBER, E_DESPOT, E_BOSS_FAT, E_BOSS_BUTCHER, E_BOMBER2 or an ordinary kind)
          --prop-keys           (developer) in a level, F1 to F6 use the six props (medkit, adrenaline,
                                grenade, landmine, turret, lure bomb) and Q switches every prop off
          --elite-keys          (developer) in a level, 3 to 9 bring a spitter, butcher, boomer, despot,
                                fat boss, boss butcher or suicide runner ahead of the player
          --stats               (developer) at exit, print frame times (p50, p95, p99, the slowest frames),
                                garbage collections by generation and bytes allocated per frame
          --help                show this text

        Environment:
          GRIMHOLD_DATA_DIR     the data folder when --data-dir is not given
          GRIMHOLD_AUDIO=off    keep the sound device closed (0 also works)
          GRIMHOLD_CONTENT      the content folder to play from instead of the one beside the game
          DISPLAY               the display for the window; without one use --headless, or run under
                                a virtual screen: xvfb-run -a ./play.sh

        Exit status:
          0  the run ended: the window closed, Ctrl-C or SIGTERM, or --frames N were run
          1  the run failed: an unhandled error, damaged content, a scene that could not be loaded,
             a save that failed, or a screenshot that could not be written
          2  the command was refused: a bad option or value, a scene or page not offered, a data
             folder, screenshot or recording path that cannot be written, or a missing input script
          3  no window could be opened (no display)
        """;

    /// <summary>
    /// Lines the names up under the option descriptions. The placeholders in Usage stand at the
    /// left edge, so Wrapped has to supply the indent for the first line too.
    /// </summary>
    private const string ListIndent = "                        ";

    /// <summary>The help text with the scenes and pages this build offers.</summary>
    public static string Help() => Usage
        .Replace("{scenes}", Wrapped(StartScenes.Listed()))
        .Replace("{pages}", Wrapped(DeveloperPageOpener.Listed()));

    /// <summary>
    /// Enum.TryParse also accepts digits, so a number could pass as the kind with that value; the
    /// int.TryParse test refuses it. The range test then limits which declared names are offered.
    /// Case must match exactly.
    /// </summary>
    private static EnemyType KindOption(string value) =>
        Enum.TryParse<EnemyType>(value, ignoreCase: false, out var kind) && kind is >= EnemyType.E_TSHIRT and <= EnemyType.E_BOMBER2 && !int.TryParse(value, out _)
            ? kind
            : throw new FormatException($"--zombie-kind: '{value}' is not a zombie kind (E_TSHIRT to E_BOMBER2)");

    /// <summary>
    /// Joins names with commas into indented lines and never breaks a name. An empty list gives one
    /// line holding just the indent.
    /// </summary>
    private static string Wrapped(IEnumerable<string> names)
    {
        var lines = new List<StringBuilder> { new(ListIndent) };
        foreach (var name in names)
        {
            var line = lines[^1];
            // The 2 counts the comma and space before the name. With 84 characters on the line,
            // indent included, a name of 15 gives 84 + 15 + 2 = 101 and moves to a new line, while
            // one of 14 stays. The first test keeps a name too long for any line from leaving an
            // empty line above it.
            if (line.Length > ListIndent.Length && line.Length + name.Length + 2 > 100)
            {
                // The comma closes the old line here because the first name on a new line is
                // written without a separator.
                line.Append(',');
                lines.Add(line = new StringBuilder(ListIndent));
            }
            line.Append(line.Length > ListIndent.Length ? ", " + name : name);
        }
        return string.Join("\n", lines);
    }

    public bool Headless { get; init; }
    /// <summary>
    /// At least 1 when given, since PositiveLong refuses zero and negative counts.
    /// </summary>
    public long? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }

    /// <summary>The seed of a fixed-step run without --seed: its replays must meet the same world as its recording.</summary>
    public const int FixedStepSeed = 0;

    /// <summary>The seed the run uses: --seed, else <see cref="FixedStepSeed"/> with --fixed-dt, else none (a fresh one).</summary>
    public int? EffectiveSeed => Seed ?? (FixedDeltaSeconds is null ? null : FixedStepSeed);
    /// <summary>
    /// Null means frames follow real time. A value also changes the seed: without --seed,
    /// EffectiveSeed becomes FixedStepSeed instead of null.
    /// </summary>
    public float? FixedDeltaSeconds { get; init; }
    public string? Scene { get; init; }
    /// <summary>
    /// Any int passes the parser, negative ones included; GameHost.DirectLevelStart looks the
    /// number up in the level table unless Scene is given as well.
    /// </summary>
    public int? Level { get; init; }
    public DeveloperPage? Page { get; init; }
    /// <summary>
    /// Null leaves the size to GameHost, which uses 1280x720.
    /// </summary>
    public (int Width, int Height)? Window { get; init; }
    public string? RecordInput { get; init; }
    public string? InputScript { get; init; }
    public bool Stats { get; init; }
    public int? Zombies { get; init; }

    public EnemyType? ZombieKind { get; init; }
    public bool PropKeys { get; init; }
    public bool EliteKeys { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Parses <paramref name="args"/>; on a bad option returns null with the reason in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // The error stays null on success, so exactly one of the result and the error is set on
        // return. An empty list gives a record with everything off or null.
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the value after the current option and moves the loop index past it, so the
            // value is not read as an option in the next round. It is taken as it stands, even
            // with a leading dash, which lets --seed -5 work.
            string Next()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            // For names and paths, where an empty argument such as "" would otherwise count as a
            // given value.
            string NextNonEmpty(string what)
            {
                var value = Next();
                return value.Length > 0 ? value : throw new FormatException($"{arg} needs {what}, not an empty value");
            }
            try
            {
                // Only the matching arm runs, so Next consumes an argument just for options that
                // take one. A repeated option overwrites the earlier value: --seed 1 --seed 2
                // leaves 2. --help does not end the loop, so a bad option after it is still
                // refused.
                result = arg switch
                {
                    "--headless" => result with { Headless = true },
                    "--frames" => result with { Frames = PositiveLong(Next(), arg) },
                    "--screenshot" => result with { Screenshot = NextNonEmpty("a file name") },
                    "--data-dir" => result with { DataDirectory = NextNonEmpty("a folder") },
                    "--seed" => result with { Seed = WholeNumber(Next(), arg) },
                    "--fixed-dt" => result with { FixedDeltaSeconds = FrameSeconds(Next(), arg) },
                    "--scene" => result with { Scene = NextNonEmpty("a scene name") },
                    "--level" => result with { Level = WholeNumber(Next(), arg) },
                    "--page" => result with { Page = PageOption(Next()) },
                    "--window" => result with { Window = WindowOption(Next()) },
                    "--record-input" => result with { RecordInput = NextNonEmpty("a file name") },
                    "--input-script" => result with { InputScript = NextNonEmpty("a file name") },
                    "--stats" => result with { Stats = true },
                    "--prop-keys" => result with { PropKeys = true },
                    "--elite-keys" => result with { EliteKeys = true },
                    "--zombies" => result with { Zombies = WholeNumber(Next(), arg) },
                    "--zombie-kind" => result with { ZombieKind = KindOption(Next()) },
                    "--help" or "-h" => result with { ShowHelp = true },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                // The first bad option ends parsing and discards what was gathered so far. Only
                // FormatException is caught, so a new helper must throw that type for its message
                // to reach the caller.
                error = e.Message;
                return null;
            }
        }
        return result;
    }

    private static DeveloperPage PageOption(string text)
    {
        // Splits at the first colon, so the argument may contain more of them.
        // "FunctionPage:Weapon" gives FunctionPage and Weapon; "MainPage:" gives an empty
        // argument, which is not null and is therefore still checked against the page's choices.
        var colon = text.IndexOf(':');
        var name = colon < 0 ? text : text[..colon];
        var argument = colon < 0 ? null : text[(colon + 1)..];
        // Cells are tried before pages and only without an argument. The result has a null Name
        // and carries the cell in Cell instead.
        if (argument is null && DeveloperPageOpener.IsCell(name)) return new DeveloperPage(null) { Cell = name };
        // Enum.TryParse accepts numbers as well as names: IsDefined refuses values no page has,
        // and int.TryParse refuses the number of a page that does exist.
        if (!Enum.TryParse<PageName>(name, ignoreCase: false, out var page) || !Enum.IsDefined(page) || int.TryParse(name, out _))
        {
            throw new FormatException($"--page: no page named '{name}'");
        }
        // A page named without an argument skips this check. Accepts also supplies the choices
        // quoted in the message.
        if (argument is not null && !DeveloperPageOpener.Accepts(page, argument, out var choices))
        {
            throw new FormatException($"--page: {name} takes {choices}, not '{argument}'");
        }
        return new DeveloperPage(page, argument);
    }

    private static (int Width, int Height) WindowOption(string text)
    {
        // The separator is a lowercase x, so "1280X720" stays in one part and is refused, as is
        // "1x2x3" with three.
        var parts = text.Split('x');
        // NumberStyles.None allows digits only: no sign, space or separator. Both limits are
        // inclusive, so 320x240 passes and 319x240 does not.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is >= 320 and <= 7680 && height is >= 240 and <= 4320)
        {
            return (width, height);
        }
        throw new FormatException($"--window: expected WIDTHxHEIGHT between 320x240 and 7680x4320, not '{text}'");
    }

    /// <summary>
    /// The invariant culture makes the reading independent of the machine's locale. A number too
    /// large for an int, such as 2147483648, fails to parse like any other bad text, which is why
    /// the message states the range.
    /// </summary>
    private static int WholeNumber(string text, string option) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"{option}: '{text}' is not a whole number from {int.MinValue} to {int.MaxValue}");

    private static long PositiveLong(string text, string option)
    {
        // Text and numbers beyond the range of a long fail here, while "0" and "-3" parse and get
        // the more exact message below.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"{option}: '{text}' is not a whole number");
        }
        return value > 0 ? value : throw new FormatException($"{option}: {text} is not above 0");
    }

    /// <summary>A frame time: finite, above 0, and no longer than the longest frame the clocks accept.</summary>
    private static float FrameSeconds(string text, string option)
    {
        // Exponents such as 1e-2 are accepted. The parser also reads "NaN" and "Infinity" as
        // numbers, so finiteness needs its own test.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            throw new FormatException($"{option}: '{text}' is not a finite number of seconds");
        }
        if (value <= 0f) throw new FormatException($"{option}: {text} is not above 0");
        // The limit is read from the engine's clock rather than repeated here, so the two cannot
        // drift apart. A value equal to it is accepted.
        var longest = Engine.GameTime.MaximumDelta;
        return value <= longest
            ? value
            : throw new FormatException($"{option}: {text} is longer than the longest frame ({longest.ToString("0.###", CultureInfo.InvariantCulture)} s)");
    }
}
