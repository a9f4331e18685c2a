using DataCenter;
using Engine;
using Game.Tests.Data;
using Grimhold.Tests.Menus.Map;

namespace Grimhold.Tests.Levels;

/// <summary>
/// The Iron Base's levels that the map hands to a player of an earlier chapter: gold 118 and the trial 119 are drawn
/// across chapters, and the sniper button walks the sniper levels in ID order, so 120 comes right after the harbour's
/// 113. A player who has walked chapter 2 meets them with what chapters 1 and 2 give (the rifle already reaches 120),
/// and their zombies are kinds chapter 2 sends.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class ChapterThreeCrossChapterTests
{
    [Fact]
    public void A_player_at_the_end_of_chapter_two_is_offered_them_without_the_shortage_page()
    {
        using var scope = new DataScope();
        using var walk = new ChapterWalk(scope, spends: true);
        walk.Run(first: 2, last: 2);
        Assert.True(CheckpointDataManager.GetCheckpointData(24)!.Passed);
        Assert.Equal(ChapterEnum.CHAPTERNAME_03, CheckpointDataManager.GetCurrentCheckpoint()!.Chapters);

        var sniper = CheckpointDataManager.GetSnipeCheckpoint()!;
        Assert.Equal(120, sniper.ID);
        Assert.False(PlayerDataManager.isFightingStrengthShortage(sniper), "the sniper button's 120 shows the shortage page");
        Assert.False(PlayerDataManager.isFightingStrengthShortage(CheckpointDataManager.GetCheckpointData(118)!));
        WeaponDataManager.SetTryWeapon();
        var trial = CheckpointDataManager.GetCheckpointData(119)!;
        Assert.True(WeaponDataManager.GetCurrentFightingStrength(WeaponDataManager.GetTryWeapon()!) >= trial.RequireFighting);
    }

    /// <summary>The kinds chapter 2 sends (with armour and weapons); a composite code counts as what it can resolve to.</summary>
    private static readonly HashSet<string> ChapterTwoKinds =
    [
        "E_TSHIRT", "E_MAN1", "E_MAN2", "E_WOMAN1", "E_WOMAN2", "E_WOMAN3", "E_FAT1", "E_FAT2", "NORMAL_RANDOM",
        "ARMORS_RAMDOM", "WEAPONS_RANDOM", "E_TSHIRT_ARMOR", "E_FAT_ARMOR", "E_TSHIRT_WEAPON", "E_FAT_WEAPON",
    ];

    [Theory]
    [InlineData("Base_Gate", 118)]
    [InlineData("Base_Hangar", 119)]
    [InlineData("Base_Tower", 120)]
    public void Their_spawners_send_only_kinds_chapter_two_sends(string scene, int id)
    {
        var kinds = SpawnerKinds.Sent(scene, id);

        Assert.NotEmpty(kinds);
        Assert.All(kinds, kind => Assert.Contains(kind, ChapterTwoKinds));
    }
}
