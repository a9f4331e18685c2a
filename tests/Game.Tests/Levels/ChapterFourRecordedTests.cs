using DataCenter;
using Engine;
using Game.Tests.Data;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the hospital, replayed frame-exactly through the whole game host. The kill level 4-7, the
/// doctor's protection 4-9, the sniper post 4-6, the tram 4-11, the holds at the service lift 4-5 and in the
/// laboratory 4-12, the medical kits 4-4, the way into the laboratory 4-10 and the ambulance crew's convoy are played
/// on the profile a fresh player has there after walking chapters 1 to 4 in order and spending as a player does
/// (<see cref="WalkProfile"/>); the waiting hall
/// 4-2 and Patient Zero on a stronger one (<see cref="RaisedProfile"/>): the walk meets them just short of their
/// requirement, where every zombie is three times as strong and a single bite takes a full-health player, and the
/// pilot never outlived that. The recordings were made by <see cref="NewPlayerPilot"/> (walk the mission's path,
/// turn to the nearest zombie and let the automatic fire work, back off from the ones that come close, refill at a
/// crate when dry) and, at the sniper post, by <see cref="SniperPilot"/> (the scope dragged onto a head, fire once
/// it has settled).
/// </summary>
public sealed class ChapterFourRecordedTests
{
    private sealed record Recording(string Script, int Level, string Scene, int MaxFrames, Func<IInputDevice> Pilot, bool OnTheWalk = true)
    {
        public Action<string> Profile => OnTheWalk ? WalkProfile(Level) : RaisedProfile(Level);
    }

    private static readonly Recording[] Recordings =
    [
        new("hospital43_kill_win.txt", 43, "YiYuan_Scene_6", 16000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }),
        new("hospital45_protect_win.txt", 45, "YiYuan_Scene_6", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 16f }),
        new("hospital47_tram_win.txt", 47, "YiYuan_Scene_7", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }),
        new("hospital42_sniper_win.txt", 42, "YiYuan_Scene_5", 9000, () => new SniperPilot()),
        new("hospital41_hold_win.txt", 41, "YiYuan_Scene_4", 12000, () => new NewPlayerPilot { RefillWhenDry = true, SwitchWhenDry = true, HealBelow = 0.66f, CollectRange = 6f }),
        new("hospital48_hold_win.txt", 48, "YiYuan_Scene_7", 12000, () => new NewPlayerPilot { RefillWhenDry = true, SwitchWhenDry = true, HealBelow = 0.66f, CollectRange = 6f }),
        new("hospital40_collect_win.txt", 40, "YiYuan_Scene_4", 12000, () => new NewPlayerPilot { RefillWhenDry = true, SwitchWhenDry = true, HealBelow = 0.66f, CollectRange = 6f }),
        new("hospital46_reach_win.txt", 46, "YiYuan_Scene_7", 12000, () => new NewPlayerPilot { RefillWhenDry = true, SwitchWhenDry = true, HealBelow = 0.66f, CollectRange = 6f }),
        new("hospital127_convoy_win.txt", 127, "Demo_YiYuan", 12000, () => new NewPlayerPilot { RefillWhenDry = true, SwitchWhenDry = true, HealBelow = 0.66f, CollectRange = 6f }),
        new("hospital38_kill_win.txt", 38, "YiYuan_Scene_2", 14000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }, OnTheWalk: false),
        new("hospital125_boss_win.txt", 125, "YiYuan_Scene_7", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 25f, BackOffRange = 7f }, OnTheWalk: false),
    ];

    public static TheoryData<string> Scripts => [.. Recordings.Select(r => r.Script)];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_run_wins(string script)
    {
        var r = Recordings.Single(x => x.Script == script);
        var run = RecordedRun.Replay(script, r.Level, r.MaxFrames, seed: 1, prepare: r.Profile);

        run.AssertDecided($"win level={r.Level}");
        run.AssertInOrder($"level ready: scene={r.Scene} level={r.Level}", $"level result: win level={r.Level}");
        run.AssertNoErrors();
    }

    /// <summary>Writes the recordings again on request (see <see cref="PilotRecording.WriteAgainOnRequest"/>); the
    /// profile each is made on is written beside it (NAME.profile.json, left out of the source tree), for replaying it
    /// in the window with --data-dir.</summary>
    [Fact]
    public void Recordings_are_written_again_on_request() => PilotRecording.WriteAgainOnRequest(Recordings.Select(r =>
        new PilotRecording(r.Script, r.Level, r.MaxFrames, null, data =>
        {
            r.Profile(data);
            var folder = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD")!;
            File.Copy(Path.Combine(data, "preferences.json"), Path.Combine(folder, Path.ChangeExtension(r.Script, ".profile.json")), overwrite: true);
        }, r.Pilot)));

    /// <summary>The profile a fresh player has at the level after walking chapters 1 to 4 in order and spending as a
    /// player does (<see cref="ChapterWalk"/> stopped at the level).</summary>
    private static Action<string> WalkProfile(int level) => data => SavedProfile.Write(data, scope =>
    {
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 4, last: 4, stopAt: level);
    });

    /// <summary>A quality-5 SCAL, the gun the chapter walk carries into chapter 4.</summary>
    private const int ChapterFourGun = 2028;

    /// <summary>The main-line levels before the level passed (the special levels after the chapter's main line), the
    /// SCAL in the first slot with its parts raised one level at a time until it meets the level's requirement, as the
    /// walk raises it level by level (below it the zombies are three to six times as strong); at a sniper post the
    /// first rifle in the second slot.</summary>
    private static Action<string> RaisedProfile(int level) => data => SavedProfile.Write(data, _ =>
    {
        var line = CheckpointDataManager.GetMainLineList();
        var target = CheckpointDataManager.GetCheckpointData(level)!;
        var at = target.IsMainLine ? level : LastOfChapterFour(line);
        foreach (var passed in line.TakeWhile(l => l.ID != at)) CheckpointDataManager.SetCheckpointPassed(passed);
        OwnedGun.Carry(ChapterFourGun);
        var gun = WeaponDataManager.GetWeaponData(ChapterFourGun)!;
        while (WeaponDataManager.GetCurrentFightingStrength(gun) < target.RequireFighting
               && WeaponDataManager.GetAllParts(gun).OrderBy(p => p.Level).FirstOrDefault(p => p.State == WeaponAttributeState.IDEL && WeaponPartSystem.GetUpgradePrice(p) > 0) is { } part)
        {
            WeaponPartSystem.StartUpgrade(part);
            WeaponPartSystem.FinishUpgrade(part);
        }
        if (SniperLevelStart.IsSniperLevel(target)) OwnedGun.Carry(SniperLevelStart.FirstSniperRifle, EquipmentPosition.Weapon2);
    });

    private static int LastOfChapterFour(List<CheckpointData> line) => line.Last(l => l.Chapters == ChapterEnum.CHAPTERNAME_04).ID;
}
