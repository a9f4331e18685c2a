using DataCenter;
using Game.Tests.Data;

namespace Grimhold.Tests.Levels;

/// <summary>
/// The harbour's levels that the map hands to a player of any chapter: gold 110 and the weapon trial 111 are drawn
/// across chapters, and the sniper button walks the sniper levels in ID order, so 112 comes right after 105. A chapter
/// 1 player meets them with what chapter 1 gives, and their zombies are chapter 1's kinds.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class ChapterTwoCrossChapterTests
{
    [Fact]
    public void A_player_in_the_middle_of_chapter_one_may_start_them_without_the_shortage_page()
    {
        using var scope = new DataScope();
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 1, last: 1, stopAt: 11);
        Assert.Equal(ChapterEnum.CHAPTERNAME_01, CheckpointDataManager.GetCurrentCheckpoint()!.Chapters);

        var sniper = CheckpointDataManager.GetSnipeCheckpoint()!;
        Assert.Equal(112, sniper.ID);
        var rifle = WeaponDataManager.GetMaxFightingSnipeRifle()!;
        Assert.True(WeaponDataManager.GetCurrentFightingStrength(rifle) >= sniper.RequireFighting,
            $"the rifle {WeaponDataManager.GetCurrentFightingStrength(rifle)} against 112's {sniper.RequireFighting}");
        Assert.False(PlayerDataManager.isFightingStrengthShortage(CheckpointDataManager.GetCheckpointData(110)!));
        WeaponDataManager.SetTryWeapon();
        var trial = CheckpointDataManager.GetCheckpointData(111)!;
        Assert.True(WeaponDataManager.GetCurrentFightingStrength(WeaponDataManager.GetTryWeapon()!) >= trial.RequireFighting);
    }

    /// <summary>The kinds chapter 1 sends; a composite code counts as what it can resolve to.</summary>
    private static readonly HashSet<string> ChapterOneKinds = ["E_TSHIRT", "E_MAN1", "E_MAN2", "E_WOMAN1", "E_WOMAN2", "E_FAT1"];

    [Theory]
    [InlineData("Harbor_Warehouse", 110)]
    [InlineData("Harbor_Docks", 111)]
    [InlineData("Harbor_Crane", 112)]
    public void Their_spawners_send_only_chapter_one_kinds(string scene, int id)
    {
        var kinds = SpawnerKinds.Sent(scene, id);

        Assert.NotEmpty(kinds);
        Assert.All(kinds, kind => Assert.Contains(kind, ChapterOneKinds));
    }
}
