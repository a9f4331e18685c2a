using DataCenter;
using Engine;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Menus;

/// <summary>
/// A recorded walk through the menus (Levels/Scripts/menu_walk.txt) replayed through the whole game host, headless at
/// 60 frames a second as CI replays it, on a profile past chapter 1 level 4; what each step changed is read back from
/// the saved profile afterwards, as the next launch would find it.
/// </summary>
public sealed class MenuWalkTests
{
    private const int WalkFrames = 1200;

    [Fact]
    public void The_walk_claims_the_log_on_award_and_reaches_the_map_past_its_interstitial_and_sniper_tip()
    {
        var data = Directory.CreateTempSubdirectory("grimhold-walk").FullName;
        try
        {
            SavedProfile.Write(data, passed: 4, also: () => Preferences.SetString("UpdateCompensate", "V2.0"));
            var before = SavedProfile.Read(data);

            var status = GameHost.Run(new CommandLine
            {
                Headless = true,
                Frames = WalkFrames,
                FixedDeltaSeconds = 1f / 60f,
                Seed = 1,
                DataDirectory = data,
                InputScript = Path.Combine(AppContext.BaseDirectory, "Levels", "Scripts", "menu_walk.txt"),
            });
            SingletonRegistry.ResetAll();
            var log = File.ReadAllLines(Path.Combine(data, "grimhold.log"));
            Assert.Equal(0, status);
            Assert.DoesNotContain(log, l => l.Contains("[error]", StringComparison.Ordinal));
            // The map's weapon-upgrade hint waits for the sniper tip to end: it shows only if the first tap took the
            // interstitial away and the next one reached the sniper button (the walk ends before a 4 s card would go
            // by itself).
            AssertInOrder(log, "page shown: CoverPage", "page shown: LogonAwardPage", "page shown: MainPage",
                "page shown: AwardPopup", "page shown: RemindPopup", "page shown: MapsPage", "page shown: UITeachPage");

            var after = SavedProfile.Read(data);
            // Day 1 of the log-on track is 1000 gold, taken once; the sniper tip's show gave the first sniper rifle.
            Assert.Equal(before.Gold + 1000, after.Gold);
            Assert.Equal(before.Passed, after.Passed);
            using (ReadProfile(data))
            {
                Assert.Equal("false", Preferences.GetString(MapsPage.SnipeTeachKey, "true"));
                Assert.NotEqual(WeaponState.Locked, WeaponDataManager.GetWeaponData(MapsPage.FirstSniperRifle)!.State);
                Assert.False(LogonAwardSystem.CanReceive());
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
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
}
