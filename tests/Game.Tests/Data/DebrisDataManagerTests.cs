/*
 * Checks how collected fragments unlock weapons and props, which fragments may drop, and how
 * counts are totalled and saved. CollcetDebris adds to a fragment's count and, on reaching the
 * target's RequiredDebris, moves a locked target on to ReadyToProduce. A fragment stays effective
 * only while its target is still locked, and the drop draw picks among effective ones below the
 * current level. Weapons, props and checkpoints live in their own managers, so the tests change
 * those to steer the results.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class DebrisDataManagerTests
{
    static DebrisData Debris(int id) => DebrisDataManager.GetDebrisData(id)!;

    [Fact]
    public void The_last_missing_fragment_unlocks_the_gun_once_and_later_ones_only_count()
    {
        using var scope = new DataScope();
        var unlocked = new List<int>();
        void OnUnlocked(WeaponData weapon) => unlocked.Add(weapon.ID);
        // The event is static and outlives the scope, so the handler must be removed in the
        // finally block or it would go on listening during later tests.
        DebrisDataManager.WeaponUnlocked += OnUnlocked;
        try
        {
            var m4 = WeaponDataManager.GetWeaponData(2005)!;
            // Stops one short to prove that the gun stays locked, then adds the last one and four
            // more. The count ends at the requirement plus 4, and the event has fired once.
            DebrisDataManager.CollcetDebris(8005, m4.RequiredDebris - 1);
            Assert.Equal(WeaponState.Locked, m4.State);
            Assert.True(DebrisDataManager.IsDebrisEffective(8005));
            DebrisDataManager.CollcetDebris(8005, 1);
            DebrisDataManager.CollcetDebris(8005, 4);

            Assert.Equal((WeaponState.ReadyToProduce, true), (m4.State, m4.isNew));
            Assert.Equal(new[] { 2005 }, unlocked);
            Assert.Equal(m4.RequiredDebris + 4, Debris(8005).Count);
            Assert.False(DebrisDataManager.IsDebrisEffective(8005));
        }
        finally
        {
            DebrisDataManager.WeaponUnlocked -= OnUnlocked;
        }
    }

    [Fact]
    public void A_fragment_reward_never_resets_a_prop_that_is_producing()
    {
        using var scope = new DataScope();
        var adrenaline = PropDataManager.GetPropData(4002)!;
        // The prop has to be unlocked with its full requirement before production can start. The
        // extra five then push the count past the requirement again, which must not set the state
        // back to ready.
        DebrisDataManager.CollcetDebris(8402, adrenaline.RequiredDebris);
        PropDataManager.StartFabricate(4002);

        DebrisDataManager.CollcetDebris(8402, 5);

        Assert.Equal(PropState.Producing, adrenaline.State);
    }

    [Fact]
    public void Only_effective_fragments_past_their_drop_level_can_drop()
    {
        using var scope = new DataScope();
        var current = CheckpointDataManager.GetCurrentCheckpoint()!;
        Assert.Equal(1, current.ID);
        var list = new List<DebrisData>();
        // At level 1 no fragment qualifies, and the count of 0 is also written to the log.
        DebrisDataManager.SetCanDropDebris(list);
        Assert.Empty(list);
        Assert.False(DebrisDataManager.HasDebris());
        Assert.True(scope.Logged(DebrisDataManager.DropCountLogLine + "0"));

        foreach (int id in Enumerable.Range(1, 4))
        {
            CheckpointDataManager.SetCheckpointPassed(CheckpointDataManager.GetCheckpointData(id)!);
        }

        // The current level is 5 now: fragments with drop level 4 may drop, those with 5 or more not yet.
        DebrisDataManager.SetCanDropDebris(list);
        Assert.NotEmpty(list);
        Assert.All(list, row => Assert.True(row.DropLevel < 5 && DebrisDataManager.IsDebrisEffective(row.ID)));
        // Proves that the table does hold a row with drop level 6, since otherwise its absence
        // from the list would mean nothing.
        Assert.Contains(DebrisDataManager.Debris, row => row.DropLevel == 6);
        Assert.DoesNotContain(list, row => row.DropLevel == 6);
    }

    [Fact]
    public void The_drop_draw_follows_the_weights_and_a_zero_draw_takes_the_first_candidate()
    {
        var tables = FixtureTables.Items();
        tables["DebrisData"] = FixtureTables.Table("DebrisData",
            "ID=\"8005\" ItemID=\"2005\" DropLevel=\"0\" Weight=\"0\"",
            "ID=\"8010\" ItemID=\"2010\" DropLevel=\"0\" Weight=\"5\"");
        using var scope = new DataScope(extraTables: tables);

        // Fragment 8005 has weight 0, yet a draw of 0 picks it because it is the first candidate.
        // A draw of 1 passes its empty share and lands in the 5 of 8010.
        Assert.Equal(8005, DebrisDataManager.CollectDropDebris(new ScriptedRandom(0))!.ID);
        Assert.Equal(8010, DebrisDataManager.CollectDropDebris(new ScriptedRandom(1))!.ID);
        Assert.Equal((1, 1), (Debris(8005).Count, Debris(8010).Count));

        // Owning both guns makes their fragments ineffective, so no candidate is left and the draw
        // returns null. Progress then equals the total, although only one of each fragment was
        // collected.
        ItemDataManager.CollectItem(2005, 1);
        ItemDataManager.CollectItem(2010, 1);
        Assert.Null(DebrisDataManager.CollectDropDebris(new ScriptedRandom(0)));
        Assert.Equal(DebrisDataManager.GetTotalDebrisCount(), DebrisDataManager.GetCurrentDebrisCount());
    }

    [Fact]
    public void Progress_sums_count_owned_fragments_of_locked_targets_and_the_requirement_of_unlocked_ones()
    {
        using var scope = new DataScope();
        int total = DebrisDataManager.GetTotalDebrisCount();
        Assert.Equal(0, DebrisDataManager.GetCurrentDebrisCount());

        DebrisDataManager.CollcetDebris(8005, 3);
        // The gun is given directly, without fragments, and still counts with its full
        // requirement. Gun 2005 stays locked and adds just the 3 collected, and its fragment is
        // missing from the weapon lists, which hold 8009 alone.
        ItemDataManager.CollectItem(2009, 1);

        Assert.Equal(3 + WeaponDataManager.GetWeaponData(2009)!.RequiredDebris, DebrisDataManager.GetCurrentDebrisCount());
        Assert.Equal(total, DebrisDataManager.GetTotalDebrisCount());
        Assert.Equal(new[] { 8009 }, DebrisDataManager.GetWeaponDebrisList(0).Select(d => d.ID));
        Assert.Equal(new[] { 8009 }, DebrisDataManager.GetWeaponDebrisList(2).Select(d => d.ID));
        Assert.Empty(DebrisDataManager.GetWeaponDebrisList(3));
        Assert.Equal(2005, DebrisDataManager.GetItemByDebris(8005)!.ID);
    }

    [Fact]
    public void Saved_counts_are_matched_by_position_with_skips()
    {
        using var scope = new DataScope();
        // Reading the list makes the manager load before the save is planted, so the restart is
        // what forces the planted text to be read.
        _ = DebrisDataManager.Debris;
        Preferences.SetString(DebrisDataManager.SaveKey, "{\"DebrisDatas\":[{\"ID\":8003,\"Count\":2},{\"ID\":8099,\"Count\":9},{\"ID\":8005,\"Count\":4}]}");
        scope.Restart();

        // 8004 differs from the saved 8099, which then matches no later fragment: what follows restarts at 0.
        Assert.Equal(2, Debris(8003).Count);
        Assert.Equal(0, Debris(8004).Count);
        Assert.Equal(0, Debris(8005).Count);
        DebrisDataManager.CollcetDebris(8003, 1);
        // Collecting rewrites the whole save in table order with zero counts included, so 8004 now
        // takes the place where the unknown 8099 stood.
        Assert.StartsWith("{\"DebrisDatas\":[{\"ID\":8003,\"Count\":3},{\"ID\":8004,\"Count\":0},", Preferences.GetString(DebrisDataManager.SaveKey));
    }
}
