using DataCenter;
using Game.Tests.Data;

namespace Grimhold.Tests.Levels.Sniper;

/// <summary>A sniper level started directly gets the rifle and the slot a start from the chapter map would give.</summary>
[Collection(DataCollection.Name)]
public sealed class SniperLevelStartTests
{
    private const int SecondSniperRifle = 2102;

    [Theory]
    // level, rifle already in slot 2 (0: none), expected slot 1, expected slot 2, rifle 2101 owned afterwards
    [InlineData(104, 0, SniperLevelStart.FirstSniperRifle, 0, true)]
    [InlineData(8, 0, SniperLevelStart.FirstSniperRifle, 0, true)]
    [InlineData(104, SecondSniperRifle, 2001, SecondSniperRifle, true)]
    [InlineData(3, 0, 2001, 0, false)]
    public void A_direct_start_grants_the_first_rifle_and_slots_one_only_when_none_is_carried(
        int level, int slot2, int weapon1, int weapon2, bool owned)
    {
        using var scope = new DataScope();
        if (slot2 != 0)
        {
            WeaponDataManager.CollectWeapon(slot2);
            PlayerDataManager.Equip(EquipmentPosition.Weapon2, slot2);
        }

        SniperLevelStart.Prepare(CheckpointDataManager.GetCheckpointData(level)!);

        Assert.Equal((weapon1, weapon2), (PlayerDataManager.Player.Weapon1, PlayerDataManager.Player.Weapon2));
        Assert.Equal(owned, WeaponDataManager.GetWeaponData(SniperLevelStart.FirstSniperRifle)!.State != WeaponState.Locked);
    }
}
