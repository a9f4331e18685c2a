using DataCenter;
using Engine;
using Grimhold.Tests.Levels;
using Grimhold.Tests.Ui.Flow;
using static Grimhold.Tests.Menus.MenuWalkPilot;

namespace Grimhold.Tests.Menus;

/// <summary>
/// A recorded walk through the menus (Levels/Scripts/menu_walk.txt, made by <see cref="MenuWalkPilot"/> from
/// <see cref="Walk"/>) replayed through the whole game host, headless at 60 frames a second as CI replays it, on a
/// profile past chapter 1 level 4: the log-on award, the map and its tutorial, a level won, a part upgraded, a box
/// opened, gold bought, the window closed. The game is launched again on the same data folder, and what each step
/// changed is read back from the saved profile.
/// </summary>
public sealed class MenuWalkTests
{
    private const string Script = "menu_walk.txt";
    private const int MaxFrames = 30000;

    /// <summary>The profile a player has past chapter 1 level 4: the hub's grenade and weapon steps done there (the
    /// second starting gun in slot 2), no part upgraded yet.</summary>
    private static void Prepare(string data)
    {
        SavedProfile.Write(data, passed: 4, also: () =>
        {
            Preferences.SetString("UpdateCompensate", "V2.0");
            Preferences.SetInt(GlobalData.FirstShouLeiSaveKey, 0);
            Preferences.SetInt(GlobalData.FirstWeaponSaveKey, WeaponPanel.FirstWeaponEquipped);
            PlayerDataManager.Equip(EquipmentPosition.Weapon2, WeaponDataManager.StartingWeapons[1]);
        });
    }

    [Fact]
    public void The_walk_claims_the_log_on_award_wins_a_level_upgrades_a_part_opens_a_box_and_buys_gold_and_the_next_launch_finds_it_all()
    {
        var data = Directory.CreateTempSubdirectory("grimhold-walk").FullName;
        try
        {
            Prepare(data);
            var before = SavedProfile.Read(data);
            Dictionary<int, int> held;
            using (ReadProfile(data)) held = Holdings();
            var script = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", Script);

            var log = Launch(data, script, RecordedFrames(script) + 1);
            AssertInOrder(log, "page shown: CoverPage", "page shown: LogonAwardPage", "page shown: AwardPopup", "page shown: MapsPage",
                "page shown: UITeachPage", "page shown: FunctionPage", "WeaponPanel: tutorial upgrade stamped",
                "level ready: scene=Town_Mall level=5", "level result: win level=5", "page shown: CommonFinishPage",
                "page shown: MainPage", "page shown: FunctionPage", "page shown: BoxPage", "box opened: ", "page shown: StorePage",
                "Purchase: \"Gold x10000\" at $0.99: confirmed", "page shown: AwardPopup", "page shown: CoverPage");
            Assert.Single(log, l => l.Contains("level result: ", StringComparison.Ordinal));
            var cards = Cards(log);

            // The next launch opens on the title page from what the walk saved.
            var relaunch = Launch(data, script: null, frames: 120);
            AssertInOrder(relaunch, "page shown: CoverPage");

            var after = SavedProfile.Read(data);
            Assert.Equal(before.Passed.Append(5).Order(), after.Passed.Order());
            using var _ = ReadProfile(data);
            // The second gun's bullet: level 2 from the tutorial's free upgrade, level 3 bought and waited out.
            var bullet = WeaponPartSystem.GetWaponPartData(WeaponDataManager.StartingWeapons[1], WeaponPartEnum.BULLET)!;
            Assert.Equal((3, WeaponAttributeState.IDEL), (bullet.Level, bullet.State));
            var paid = bullet.RequiredPrice![2];
            // Day 1 of the log-on track is 1000 gold, the pack 10000, the level 360 and its pick-ups up to 200; a gold card adds its count.
            var gold = after.Gold - (before.Gold + 1000 + 10000 - paid + cards.GetValueOrDefault((int)CommonDataType.GOLD));
            Assert.InRange(gold, 360, 360 + 200);
            var now = Holdings();
            foreach (var (item, count) in cards)
            {
                if (item == (int)CommonDataType.GOLD) continue;
                Assert.True(now.GetValueOrDefault(item) >= held.GetValueOrDefault(item) + count, $"card {item}x{count} is not in the saved profile");
            }
            Assert.Equal(1, BoxDataManager.getAllOpenCount(BoxPage.Copper));
            Assert.False(LogonAwardSystem.CanReceive());
            Assert.Equal("false", Preferences.GetString(MapsPage.SnipeTeachKey, "true"));
            Assert.NotEqual(WeaponState.Locked, WeaponDataManager.GetWeaponData(MapsPage.FirstSniperRifle)!.State);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>One launch of the game on <paramref name="data"/>, as the window would run it (the walk's clock
    /// moved by its frames); its log, after checking that it ended cleanly.</summary>
    private static string[] Launch(string data, string? script, int frames)
    {
        int status;
        using (new FrameClock())
        {
            status = GameHost.Run(new CommandLine
            {
                Headless = true,
                Frames = frames,
                FixedDeltaSeconds = 1f / 60f,
                Seed = 1,
                DataDirectory = data,
                InputScript = script,
            });
            SingletonRegistry.ResetAll();
        }
        var log = File.ReadAllLines(Path.Combine(data, "grimhold.log"));
        Assert.Equal(0, status);
        Assert.DoesNotContain(log, l => l.Contains("[error]", StringComparison.Ordinal));
        return log;
    }

    /// <summary>The cards the box gave, by item: "box opened: kind=0 cards=3x10 8001x2 ...".</summary>
    private static Dictionary<int, int> Cards(string[] log)
    {
        var line = Assert.Single(log, l => l.Contains("box opened: ", StringComparison.Ordinal));
        var cards = new Dictionary<int, int>();
        var dealt = line[(line.IndexOf("cards=", StringComparison.Ordinal) + 6)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(BoxDataManager.CardCount, dealt.Length);
        foreach (var card in dealt)
        {
            var parts = card.Split('x');
            var item = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            cards[item] = cards.GetValueOrDefault(item) + int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        }
        return cards;
    }

    /// <summary>How many of each countable item the open profile holds: currencies, props and fragments.</summary>
    private static Dictionary<int, int> Holdings()
    {
        var held = new Dictionary<int, int>();
        foreach (var item in ItemDataManager.CommonDatas) held[item.ID] = item.Count;
        foreach (var prop in PropDataManager.Props) held[prop.ID] = prop.Count;
        foreach (var debris in DebrisDataManager.Debris) held[debris.ID] = debris.Count;
        return held;
    }

    private static IDisposable ReadProfile(string folder)
    {
        var scope = new Game.Tests.Data.DataScope();
        Preferences.Open(Path.Combine(folder, "preferences.json"));
        DataManagers.UnloadAll();
        return scope;
    }

    private static void AssertInOrder(string[] log, params string[] lines)
    {
        var at = 0;
        foreach (var line in lines)
        {
            var found = Array.FindIndex(log, at, l => l.Contains(line, StringComparison.Ordinal));
            Assert.True(found >= 0, $"'{line}' missing after log line {at}");
            at = found + 1;
        }
    }

    /// <summary>The frame a recording ends on, from its closing line.</summary>
    private static int RecordedFrames(string script)
    {
        const string marker = "# end of recording after frame ";
        var last = File.ReadLines(script).Last(l => l.StartsWith(marker, StringComparison.Ordinal));
        return int.Parse(last[marker.Length..], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The walk as a player makes it; whatever a page puts in the way (an interstitial, a tutorial step,
    /// the purchase stand-in) the pilot answers before the next step.</summary>
    private static List<Step> Walk() =>
    [
        new("the title page's tap to start", () => On(PageName.CoverPage, "Tap")),
        new("day 1 of the log-on award", () => On(PageName.LogonAwardPage, "Receive")),
        new("the award popup's OK", () => On(PageName.AwardPopup, "Panel/Confirm")),
        new("the log-on page's close", () => On(PageName.LogonAwardPage, "Content/Header/Close")),
        new("no to claiming again by video", () => On(PageName.RemindPopup, "Content/Cancel"), Optional: true),
        new("the hub's world map", () => On(PageName.MainPage, "Content/Bottom/World")),
        new("the sniper button the first sniper tip waits for", () => On(PageName.MapsPage, "Specials/Sniper")),
        new("level 1-5 on the road", () => On(PageName.MapsPage, "Chapters/Chapter1/Level5/State1"), Optional: true),
        new("the info panel's Start", () => On(PageName.MapsPage, "InfoPart/Start"), Optional: true),
        new("the result page's return", () => On(PageName.CommonFinishPage, "Content/Return")),
        new("no to the gift the hub recommends", () => On(PageName.RecommendGiftPage, "Content/Close"), Optional: true),
        new("the hub's equipment button", () => On(PageName.MainPage, "Content/Bottom/Equip")),
        new("the tab hub's weapon tab", () => On(PageName.FunctionPage, "Tabs/Weapon")),
        new("the weapon's part upgrade", () => WeaponPanelControl("Info/Buttons/Upgrade")),
        new("the part's upgrade has run its time", UpgradeDone) { Wait = true },
        new("the top bar's back to the hub", () => BackFrom(PageName.FunctionPage)),
        new("the hub's box button", () => On(PageName.MainPage, "Content/Bottom/OpenBox")),
        new("the free box", () => On(PageName.BoxPage, "Content/BoxGo/FreeBox")),
        new("the first dealt card", () => On(PageName.BoxPage, "CardItem_0")),
        new("the second dealt card", () => On(PageName.BoxPage, "CardItem_1"), Optional: true),
        new("the third dealt card", () => On(PageName.BoxPage, "CardItem_2"), Optional: true),
        new("the fourth dealt card", () => On(PageName.BoxPage, "CardItem_3"), Optional: true),
        new("the cards' continue", () => On(PageName.BoxPage, "Content/CardGo/Continue")),
        new("not now to rating the game", () => On(PageName.FiveStartPopup, "Content/Close"), Optional: true),
        new("the top bar's back to the hub", () => BackFrom(PageName.BoxPage)),
        new("the top bar's gold, to the store", () => OnTopBar("Gold")),
        new("the store's gold tab", () => On(PageName.StorePage, "Tabs/Gold")),
        new("the first gold pack's buy", () => On(PageName.StorePage, "Buy")),
        new("the award popup's OK", () => On(PageName.AwardPopup, "Panel/Confirm")),
        new("the top bar's back to the hub", () => BackFrom(PageName.StorePage)),
        new("the hub's back to the title page", () => On(PageName.MainPage, "Content/Bottom/World"), Key: Engine.Key.Escape),
        new("the title page", () => On(PageName.CoverPage, "Tap")) { Wait = true },
    ];

    private static WeaponPanel? Panel() =>
        UiManager.Instance?.GetPage(PageName.FunctionPage) is { Owner.ActiveInHierarchy: true } hub
            ? hub.Owner.GetComponentInChildren<WeaponPanel>() : null;

    private static SceneObject? WeaponPanelControl(string path) =>
        Panel() is { Owner.ActiveInHierarchy: true } panel && panel.Owner.Transform.Find(path) is { Owner.ActiveInHierarchy: true } found ? found.Owner : null;

    private static SceneObject? UpgradeDone() =>
        Panel() is { Current: { } gun } panel &&
        WeaponPartSystem.GetWaponPartData(gun.ID, WeaponPartEnum.BULLET) is { State: WeaponAttributeState.IDEL }
            ? panel.Owner : null;

    /// <summary>
    /// The wall clock the item timers read, moved by the frames played (a sixtieth of a second each) from the
    /// moment of launch: a headless replay runs many times faster than the clock, and the walk waits out the
    /// tutorial's timed upgrade, so recording and replay must see the same seconds pass per frame.
    /// </summary>
    private sealed class FrameClock : IDisposable
    {
        private readonly DateTime _start = DateTime.Now;

        public FrameClock() => WallClock.Override(() => _start.AddSeconds(GameTime.FrameCount / 60.0));

        public void Dispose() => WallClock.Override(null);
    }

    /// <summary>Writes the walk again (set GRIMHOLD_RERECORD to the Levels/Scripts folder of the source tree), for
    /// when the pages or the level change what the walk meets. The file then needs its comment lines put back.</summary>
    [Fact]
    public void The_walk_is_recorded_again_on_request()
    {
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD") is not { } folder) return;
        if (Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD_ONLY") is { } only && only != Script) return;
        var data = Directory.CreateTempSubdirectory("grimhold-walk-record").FullName;
        var pilot = new MenuWalkPilot(Walk(), new NewPlayerPilot
        {
            // On the hub's starting guns 1-5 outlasts the first magazine only with both guns and the drops picked up.
            EngageRange = 3f, SwitchGun = true, SwitchWhenDry = true, CollectRange = 8f,
        })
        {
            Trace = line => Console.WriteLine("walk " + line),
        };
        var attached = false;
        void Attach(Scene _)
        {
            if (EngineLoop.Current is not { } loop) return;
            if (!attached && loop.GetSystem<InputSystem>() is { } input)
            {
                input.UseDevice(pilot);
                attached = true;
            }
        }
        void Echo(LogLevel _, string message)
        {
            if (message.Contains("page shown", StringComparison.Ordinal) || message.Contains("level ", StringComparison.Ordinal))
                Console.WriteLine($"{GameTime.FrameCount}: {message}");
        }
        Prepare(data);
        Scenes.Loaded += Attach;
        Engine.Log.Written += Echo;
        using var clock = new FrameClock();
        try
        {
            var status = GameHost.Run(new CommandLine
            {
                Headless = true,
                Frames = MaxFrames,
                FixedDeltaSeconds = 1f / 60f,
                Seed = 1,
                DataDirectory = data,
                RecordInput = Path.Combine(folder, Script),
            });
            Console.WriteLine($"walk: status {status}, {(pilot.Done ? "done" : "not done")}");
        }
        finally
        {
            Engine.Log.Written -= Echo;
            Scenes.Loaded -= Attach;
            SingletonRegistry.ResetAll();
            Console.WriteLine("walk data: " + data);
        }
    }
}
