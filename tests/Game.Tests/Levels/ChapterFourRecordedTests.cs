using DataCenter;
using Engine;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>
/// Recorded play of the hospital, replayed frame-exactly through the whole game host on a profile at the level (see
/// <see cref="Profile"/>): the kill level 4-2, the doctor's protection 4-9, the sniper post 4-6, the tram 4-11 and
/// Patient Zero. The recordings were made by <see cref="NewPlayerPilot"/> (walk the mission's path, turn to the
/// nearest zombie and let the automatic fire work, back off from the ones that come close, refill at a crate when
/// dry) and, at the sniper post, by <see cref="SniperPilot"/> (the scope dragged onto a head, fire once it has settled).
/// </summary>
public sealed class ChapterFourRecordedTests
{
    private sealed record Recording(string Script, int Level, string Scene, int MaxFrames, Func<IInputDevice> Pilot);

    private static readonly Recording[] Recordings =
    [
        new("hospital38_kill_win.txt", 38, "YiYuan_Scene_2", 14000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }),
        new("hospital45_protect_win.txt", 45, "YiYuan_Scene_6", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 16f }),
        new("hospital47_tram_win.txt", 47, "YiYuan_Scene_7", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 22f }),
        new("hospital42_sniper_win.txt", 42, "YiYuan_Scene_5", 9000, () => new SniperPilot()),
        new("hospital125_boss_win.txt", 125, "YiYuan_Scene_7", 6000, () => new NewPlayerPilot { RefillWhenDry = true, EngageRange = 25f, BackOffRange = 7f }),
    ];

    public static TheoryData<string> Scripts => [.. Recordings.Select(r => r.Script)];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void A_recorded_run_on_a_profile_at_the_level_wins(string script)
    {
        var r = Recordings.Single(x => x.Script == script);
        var run = RecordedRun.Replay(script, r.Level, r.MaxFrames, seed: 1, prepare: Profile(r.Level));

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
            Profile(r.Level)(data);
            var folder = Environment.GetEnvironmentVariable("GRIMHOLD_RERECORD")!;
            File.Copy(Path.Combine(data, "preferences.json"), Path.Combine(folder, Path.ChangeExtension(r.Script, ".profile.json")), overwrite: true);
        }, r.Pilot)));

    /// <summary>A quality-5 SCAL, the gun the chapter walk carries into chapter 4.</summary>
    private const int ChapterFourGun = 2028;

    /// <summary>The main-line levels before the level passed (the special levels after the chapter's main line), the
    /// SCAL in the first slot with its parts raised one level at a time until it meets the level's requirement, as the
    /// walk raises it level by level (below it the zombies are three to six times as strong); at a sniper post the
    /// first rifle in the second slot.</summary>
    private static Action<string> Profile(int level) => data => SavedProfile.Write(data, _ =>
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
