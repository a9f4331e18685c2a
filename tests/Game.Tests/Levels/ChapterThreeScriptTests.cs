using DataCenter;
using Grimhold.Tests.Ui.Flow;

namespace Grimhold.Tests.Levels;

/// <summary>Recorded play of the Iron Base, replayed frame-exactly through the whole game host on a profile that has
/// reached the level with a gun as strong as chapter 3 asks.</summary>
public sealed class ChapterThreeScriptTests
{
    /// <summary>The gate cannon: fire held from the hand-over and the barrels swept to and fro in front of the
    /// engineer until her work is done; she lives and the win is the cannon's.</summary>
    [Theory]
    [InlineData("base35_cannon_win.txt", 35, 34, 3700)]
    public void Sweeping_the_cannon_in_front_of_the_worker_wins_the_cannon_level(string script, int level, int passed, int frames)
    {
        var run = RecordedRun.Replay(script, level, frames, scene: "Base_Gate", seed: 1,
            prepare: data => SavedProfile.Write(data, passed, () => ArmWith(ChapterThreeGun)));

        run.AssertDecided($"win level={level}");
        Assert.True(run.Logged("weapon=PLAYER_CANNON"));
        Assert.False(run.Logged("mission NPC NPC_Technician died"));
        run.AssertNoErrors();
    }

    /// <summary>A quality-5 SCAL: above every chapter 3 level's requirement.</summary>
    private const int ChapterThreeGun = 2028;

    private static void ArmWith(int weapon)
    {
        WeaponDataManager.Unlock(weapon);
        WeaponDataManager.StartFabricate(weapon);
        WeaponDataManager.FinishFabricate(weapon);
        WeaponDataManager.CollectWeapon(weapon);
        PlayerDataManager.Equip(EquipmentPosition.Weapon1, weapon);
    }
}
