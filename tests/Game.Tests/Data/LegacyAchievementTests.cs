/*
 * Checks three achievement designs: staged groups loaded from a resource, the list cell that shows
 * and pays one of them, and a plain counter set saved as a binary record. The first two need an
 * open world for the singleton manager, and they reset the achievement system, which is reached
 * through a static Instance, before using it. The counter set stands alone and needs neither a
 * world nor a scope.
 */
using Engine;
using Grimhold;
using Grimhold.Legacy;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class LegacyAchievementTests
{
    /// <summary>
    /// Values from 1 to 3999 convert, for example 14 as X + IV. Outside that range the result is
    /// the text "-1", not an exception.
    /// </summary>
    [Theory]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(3999, "MMMCMXCIX")]
    [InlineData(0, "-1")]
    [InlineData(4000, "-1")]
    public void Stage_numbers_are_roman(int number, string roman) => Assert.Equal(roman, ArabitToRoman.Exchange(number));

    [Fact]
    public void The_staged_achievements_load_from_their_resource_and_step_through_their_stages()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        AchievementSystem.Reset();
        var manager = Singleton<AchievementInfoManager>.Instance!;
        var kills = manager.GetAchieveGroup(Grimhold.Legacy.AchievementType.Achievement_KillZombie)!;
        Assert.Equal(8, manager.GetAchieveGatherDic().Count);
        Assert.Equal(2, kills.totalProcess);

        // The number passed is the total so far, not an addition: 99 leaves the first stage open
        // and 100 completes it.
        AchievementSystem.Instance.CalculateAchievement(Grimhold.Legacy.AchievementType.Achievement_KillZombie, 99);
        Assert.False(kills.isComplete);
        AchievementSystem.Instance.CalculateAchievement(Grimhold.Legacy.AchievementType.Achievement_KillZombie, 100);
        Assert.True(kills.isComplete && AchievementSystem.Instance.isShow);
        Assert.True(manager.IsAchievementComplete());
        Assert.Equal(1, Preferences.GetInt("Achievement_KillZombie_isComplete"));

        // Claims are made three times although the index ends at 2. The last claim finds no
        // further stage, so it marks the group as received and leaves the index and the next item
        // on the final stage.
        for (int stage = 0; stage < 3; stage++)
        {
            AchievementSystem.Instance.OnReceive(kills);
        }

        Assert.Equal((2, true, true), (kills.currentIndex, kills.isReceive, kills.isComplete));
        // The key is the achievement's name written twice. Saves are found under this exact text,
        // so changing how it is built would lose stored progress.
        Assert.Equal(1, Preferences.GetInt("Achievement_KillZombieAchievement_KillZombie"));
        Assert.Same(kills.achievementInfo.AchiItems[^1], kills.nextItem);
        Assert.Equal(0, manager.GetNumByAchieveType(Grimhold.Legacy.AchievementType.Achievement_GetCoin));
    }

    [Fact]
    public void A_cell_shows_progress_and_pays_its_stage_into_the_older_state()
    {
        using var scope = new DataScope();
        using var host = new GlobalDataHost();
        host.OpenWorld();
        AchievementSystem.Reset();
        var group = Singleton<AchievementInfoManager>.Instance!.GetAchieveGroup(Grimhold.Legacy.AchievementType.Achievement_HeadShotCount)!;
        var cell = new SceneObject("cell").AddComponent<AchievementUIItem>();
        var wallet = new Wallet();
        // The cell pays into this object on a click, so it must be set before OnReceiveClick.
        cell.gameState = wallet;

        cell.Init(group, 20);
        Assert.Equal(("Marksman I", "20/50", "UnDone", false), (cell.nameText, cell.processText, cell.buttonText, cell.buttonInteractable));
        Assert.Equal("Make 50 head shots", cell.descText);
        Assert.Equal("1000", cell.rewardText);

        // Progress is shown no higher than the stage's limit, so 70 appears as 50/50. The cell
        // still remembers 70: after the claim the next stage shows 70/500 without another Init.
        cell.Init(group, 70);
        Assert.Equal(("50/50", "UnReceive", true), (cell.processText, cell.buttonText, cell.buttonInteractable));
        cell.OnReceiveClick();
        Assert.Equal(1000, wallet.Cash);
        Assert.Equal(("Marksman II", "70/500", "UnDone"), (cell.nameText, cell.processText, cell.buttonText));
    }

    [Fact]
    public void The_oldest_set_counts_kills_by_the_gun_in_hand_and_saves_a_56_byte_record()
    {
        var state = new AchievementState();
        // The limits are lowered so that two kills are enough to complete both entries.
        state.achieveList[(int)AchieveType.SawKillers].upperlimit = 1;
        state.achieveList[(int)AchieveType.Killer].upperlimit = 2;

        // A rifle kill raises the general count alone; the saw kill that follows raises both,
        // giving 2 and 1.
        state.KillEnemy(Grimhold.WeaponType.AssaultRifle);
        Assert.False(state.achieveList[(int)AchieveType.SawKillers].complete);
        state.KillEnemy(Grimhold.WeaponType.Saw);
        state.GotNewWeapon();
        state.LoseGame();

        Assert.True(state.achieveList[(int)AchieveType.SawKillers].complete);
        Assert.True(state.achieveList[(int)AchieveType.Killer].complete);
        Assert.Equal((2, 1, 1), (state.GetCurNumByAchieveType(AchieveType.Killer), state.GetCurNumByAchieveType(AchieveType.SawKillers), state.GetCurNumByAchieveType(AchieveType.NeverGiveUp)));

        using var stream = new MemoryStream();
        state.Save(new BinaryWriter(stream));
        // Fixes the record's size. A field added to or dropped from Save changes it and shifts
        // what Load reads from older records.
        Assert.Equal(56, stream.Length);
        // Writing left the position at the end, so it has to go back to the start before loading.
        stream.Position = 0;
        var back = new AchievementState();
        back.Load(new BinaryReader(stream));
        Assert.Equal((2, 1, 1), (back.enemyKills, back.newWeaponsGot, back.loseTimes));
        Assert.True(back.achieveList[(int)AchieveType.Killer].complete);
        // One saw kill was counted, yet the copy reads 0: this counter does not survive the round
        // trip, unlike the three checked above.
        Assert.Equal(0, back.sawKills);
    }

    /// <summary>
    /// Stands in for the older game state. It accepts every payment and adds it up, so a test can
    /// read what was paid; its level and weapon counts stay 0.
    /// </summary>
    sealed class Wallet : ILegacyProgress
    {
        public int Cash { get; private set; }

        public int Diamond { get; private set; }

        public int GetCompleteLevelNum() => 0;

        public int GetOwnedWeaponNum() => 0;

        public int GetOwnedWeaponUpgradeLevels() => 0;

        public bool Alert_cash(int delta)
        {
            Cash += delta;
            return true;
        }

        public bool Alert_diamond(int delta)
        {
            Diamond += delta;
            return true;
        }
    }
}
