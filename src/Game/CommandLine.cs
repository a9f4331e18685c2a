using System.Globalization;

namespace Grimhold;

/// <summary>The executable's options (see README and <c>--help</c>).</summary>
public sealed record CommandLine
{
    public const string Usage = """
        Grimhold: a third-person zombie shooter.

        Usage: Grimhold [options]
          --headless            run without a window (no drawing, silent audio)
          --frames N            run N frames, then quit (status 0, or 1 after an unhandled error)
          --screenshot FILE     save a PNG of the last frame (with --frames)
          --data-dir DIR        preferences and logs (default: $XDG_DATA_HOME/grimhold; also GRIMHOLD_DATA_DIR)
          --seed N              seed the game's random numbers
          --fixed-dt SECONDS    advance every frame by exactly this much time
          --scene NAME          start the content scene NAME instead of the normal start-up; a level scene
                                goes through the loading page into that scene (with --level, as that level)
          --level N             (developer) start level N directly (its scene unless --scene names one)
          --page NAME           (developer) once the menus are up, open the page NAME with sample data
                                (AwardPopup, MessagePopup, RemindPopup, WaitingPopup, ObtainItemPopup, EarnMoneyEffect,
                                TopBar, LoadingPage, CoverPage)
          --record-input FILE   write the keyboard, mouse and finger events of the run to FILE
          --input-script FILE   replay FILE's events instead of the devices (frame-exact with --fixed-dt)
          --help                show this text
        """;

    public bool Headless { get; init; }
    public long? Frames { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDirectory { get; init; }
    public int? Seed { get; init; }
    public float? FixedDeltaSeconds { get; init; }
    public string? Scene { get; init; }
    public int? Level { get; init; }
    public PageName? Page { get; init; }
    public string? RecordInput { get; init; }
    public string? InputScript { get; init; }
    public bool ShowHelp { get; init; }

    /// <summary>Parses <paramref name="args"/>; on a bad option returns null with the reason in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Next()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                result = arg switch
                {
                    "--headless" => result with { Headless = true },
                    "--frames" => result with { Frames = PositiveLong(Next(), arg) },
                    "--screenshot" => result with { Screenshot = Next() },
                    "--data-dir" => result with { DataDirectory = Next() },
                    "--seed" => result with { Seed = int.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--fixed-dt" => result with { FixedDeltaSeconds = PositiveFloat(Next(), arg) },
                    "--scene" => result with { Scene = Next() },
                    "--level" => result with { Level = int.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--page" => result with { Page = PageOption(Next()) },
                    "--record-input" => result with { RecordInput = Next() },
                    "--input-script" => result with { InputScript = Next() },
                    "--help" or "-h" => result with { ShowHelp = true },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                error = e.Message;
                return null;
            }
            catch (OverflowException)
            {
                error = $"{arg}: value out of range";
                return null;
            }
        }
        return result;
    }

    private static PageName PageOption(string text) =>
        Enum.TryParse<PageName>(text, ignoreCase: false, out var page) && Enum.IsDefined(page) && !int.TryParse(text, out _)
            ? page
            : throw new FormatException($"--page: no page named '{text}'");

    private static long PositiveLong(string text, string option)
    {
        var value = long.Parse(text, CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new FormatException($"{option} must be above 0");
    }

    private static float PositiveFloat(string text, string option)
    {
        var value = float.Parse(text, CultureInfo.InvariantCulture);
        return value > 0 ? value : throw new FormatException($"{option} must be above 0");
    }
}
