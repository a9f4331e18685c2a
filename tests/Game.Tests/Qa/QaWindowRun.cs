using System.Globalization;
using Engine;
using Game.Tests.Data;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Qa;

/// <summary>
/// A play-test run made by hand, in the window under a virtual screen, as a player meets a level: from the title page
/// through the hub and the World map's chapter page to a level node or a special button and its Start, the level
/// played by <see cref="NewPlayerPilot"/>, the result page, back to the hub. Or a level started directly and played
/// by one of the recordings in Levels/Scripts (for the sniper posts, cannons and bosses the walking pilot cannot play).
/// Pictures, a trace of what a player sees, the log and the saved profile go to QA_OUT. Skipped unless QA_OUT is set; the other variables:
/// <list type="bullet">
/// <item>QA_WALK=N: the profile is the chapter walk's, stopped at the start of level N (0 or unset: a fresh one);
/// the profile is made once into QA_PROFILES (default /tmp/grimhold-qa-profiles) and copied for each run.</item>
/// <item>QA_CHAPTER=C and QA_NODE=I: tap node C-I on the map (unset node: the map's own selection);
/// QA_SPECIAL=Boss|Gold|Weapon|Sniper|Random: tap that special button instead.</item>
/// <item>QA_LEVEL=N: start level N directly (no map), played by the pilot or, with QA_SCRIPT=file, by that recording.</item>
/// <item>QA_FRAMES (default 12000), QA_EVERY (frames between pictures, default 600), QA_SEED (default 1),
/// QA_HEADLESS=1 (no window, no pictures), QA_CACHE=folder (the bundle cache, shared between runs), QA_PILOT_TRACE=1
/// (what the pilot sees, twice a second), QA_PILOT=sniper (the tests' sniper pilot plays the level).</item>
/// </list>
/// Example: <c>QA_OUT=/tmp/qa/l15 QA_WALK=15 QA_CHAPTER=2 QA_NODE=3 xvfb-run -a -s "-screen 0 1280x720x24 -noreset"
/// dotnet test tests/Game.Tests -c Release --no-build --filter FullyQualifiedName~QaWindowRun</c>.
/// </summary>
public sealed class QaWindowRun
{
    private static string? Env(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static int? EnvInt(string name) => Env(name) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : null;

    [QaRunFact]
    public void Play()
    {
        var output = Env("QA_OUT")!;
        var headless = Env("QA_HEADLESS") == "1";
        var data = Directory.CreateTempSubdirectory("grimhold-qa").FullName;
        PrepareProfile(data, EnvInt("QA_WALK") ?? 0);
        if (Env("QA_CACHE") is { } cache) AssetBundleManager.CacheFolderOverride = cache;
        var level = EnvInt("QA_LEVEL");
        var script = Env("QA_SCRIPT") is { } name ? Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", name) : null;
        using var watch = new QaWatch(output, window: !headless, every: EnvInt("QA_EVERY") ?? 600);
        watch.Write($"walk {Env("QA_WALK")}, chapter {Env("QA_CHAPTER")}, node {Env("QA_NODE")}, special {Env("QA_SPECIAL")}, level {level}, script {script}");
        IInputDevice pilot;
        if (Env("QA_PILOT") == "sniper") pilot = new SniperPilot { Trace = Env("QA_PILOT_TRACE") == "1" ? line => watch.Write("pilot " + line) : null };
        else
        {
            var walker = Pilot();
            if (Env("QA_PILOT_TRACE") == "1") walker.Trace = line => watch.Write("pilot " + line);
            pilot = walker;
        }
        var player = script is null ? new QaMapPlayer(level is null ? Steps() : [ReturnStep()], pilot, watch.Write) : null;
        var attached = false;
        void Attach(Scene _)
        {
            watch.AttachTo(EngineLoop.Current);
            if (player is null || attached || EngineLoop.Current?.GetSystem<InputSystem>() is not { } input) return;
            input.UseDevice(player);
            attached = true;
        }
        Scenes.Loaded += Attach;
        try
        {
            var status = GameHost.Run(new CommandLine
            {
                Headless = headless,
                Frames = EnvInt("QA_FRAMES") ?? 12000,
                FixedDeltaSeconds = 1f / 60f,
                Seed = EnvInt("QA_SEED") ?? 1,
                DataDirectory = data,
                Level = level,
                InputScript = script,
                RecordInput = script is null ? Path.Combine(output, "input.txt") : null,
            });
            watch.Write($"end: status {status}, result {watch.Result ?? "none"}, walk {(player is null ? "-" : player.Done ? "done" : "not done")}");
            // What the run left: its log and the profile it saved, for reading after the run.
            foreach (var kept in new[] { "grimhold.log", "preferences.json" })
                if (File.Exists(Path.Combine(data, kept))) File.Copy(Path.Combine(data, kept), Path.Combine(output, kept), overwrite: true);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Scenes.Loaded -= Attach;
            AssetBundleManager.CacheFolderOverride = null;
            SingletonRegistry.ResetAll();
        }
    }

    /// <summary>The walk's profile stopped at <paramref name="walkTo"/>, made once and copied into the run's folder.</summary>
    private static void PrepareProfile(string data, int walkTo)
    {
        if (walkTo <= 0) return;
        var store = Path.Combine(Env("QA_PROFILES") ?? Path.Combine(Path.GetTempPath(), "grimhold-qa-profiles"), $"walk-{walkTo}");
        if (!File.Exists(Path.Combine(store, "preferences.json")))
        {
            Directory.CreateDirectory(store);
            SavedProfile.Write(store, scope =>
            {
                using var walk = new ChapterWalk(scope, spends: true);
                walk.Run(first: 1, last: 4, stopAt: walkTo);
                // The walk never opens the map: the first sniper tip, which a player meets at 1-5, is marked seen.
                Preferences.SetString(MapsPage.SnipeTeachKey, "false");
            });
        }
        File.Copy(Path.Combine(store, "preferences.json"), Path.Combine(data, "preferences.json"));
    }

    /// <summary>A player who carries on when a gun runs dry, picks up the drops near it and takes a medkit when hurt.</summary>
    private static NewPlayerPilot Pilot() => new() { SwitchWhenDry = true, RefillWhenDry = true, HealBelow = 0.66f, CollectRange = 6f };

    private static QaMapPlayer.Step ReturnStep() => new("the result page's Return", () => QaMapPlayer.On(PageName.CommonFinishPage, "Content/Return"));

    private static List<QaMapPlayer.Step> Steps()
    {
        var chapter = EnvInt("QA_CHAPTER") ?? 1;
        var node = EnvInt("QA_NODE");
        var special = Env("QA_SPECIAL");
        var steps = new List<QaMapPlayer.Step>
        {
            new("the title page's tap to start", () => QaMapPlayer.On(PageName.CoverPage, "Tap")),
            // The box tutorial at chapter 2's start deals its cards on the hub's box page.
            new("the first dealt card", () => QaMapPlayer.On(PageName.BoxPage, "CardItem_0"), Optional: true),
            new("the second dealt card", () => QaMapPlayer.On(PageName.BoxPage, "CardItem_1"), Optional: true),
            new("the third dealt card", () => QaMapPlayer.On(PageName.BoxPage, "CardItem_2"), Optional: true),
            new("the fourth dealt card", () => QaMapPlayer.On(PageName.BoxPage, "CardItem_3"), Optional: true),
            new("the cards' continue", () => QaMapPlayer.On(PageName.BoxPage, "Content/CardGo/Continue"), Optional: true),
            new("the top bar's back to the hub", () => Menus.MenuWalkPilot.BackFrom(PageName.BoxPage), Optional: true),
            new("the hub's world map", () => QaMapPlayer.On(PageName.MainPage, "Content/Bottom/World")),
            new($"the map's arrow toward chapter {chapter}", () => MapsPage.instance is not { } map || map.PageIndex + 1 == chapter ? null
                : QaMapPlayer.On(PageName.MapsPage, map.PageIndex + 1 > chapter ? "Left" : "Right"), Optional: true, Again: true)
            {
                Reached = () => MapsPage.instance is { Owner.ActiveInHierarchy: true } map && map.PageIndex + 1 == chapter,
            },
            new("the chapter's download", () => QaMapPlayer.On(PageName.MapsPage, "Download/Confirm"), Optional: true),
        };
        if (special is not null)
        {
            steps.Add(new($"the {special} button", () => QaMapPlayer.On(PageName.MapsPage, "Specials/" + special)));
            // Its popup's button (boss, gold, trial), or the info panel's Start for the ones without a popup.
            steps.Add(new("the special's Challenge, Confirm or Start", () =>
                QaMapPlayer.On(PageName.BossLevelPopup, "Content/Challenge") ?? QaMapPlayer.On(PageName.GoldLevelPopup, "Content/Challenge")
                ?? QaMapPlayer.On(PageName.WeaponLevelPopup, "Confirm") ?? QaMapPlayer.On(PageName.MapsPage, "InfoPart/Start")));
        }
        else if (node is { } index)
        {
            steps.Add(new($"level {chapter}-{index}", () =>
                QaMapPlayer.On(PageName.MapsPage, $"Chapters/Chapter{chapter}/Level{index}/State4")
                ?? QaMapPlayer.On(PageName.MapsPage, $"Chapters/Chapter{chapter}/Level{index}/State1")));
        }
        steps.Add(new("the info panel's Start", () => QaMapPlayer.On(PageName.MapsPage, "InfoPart/Start"), Optional: true));
        steps.Add(ReturnStep());
        return steps;
    }
}
