/*
 * Checks how props move through their states: Locked, ReadyToProduce, Producing, ReadyToCollect
 * and back to ReadyToProduce. Starting, finishing and collecting a batch are separate calls to
 * PropDataManager, and the countdown between them is kept by UITick. The tests advance the clock
 * and make the finishing call themselves. Counts and states are written to one saved list, which a
 * restart reads back.
 */
using DataCenter;
using Engine;

namespace Game.Tests.Data;

[Collection(DataCollection.Name)]
public sealed class PropDataManagerTests
{
    /// <summary>
    /// Looks the prop up on each call, so a test gets the current object even after a restart has
    /// replaced the rows.
    /// </summary>
    static PropData Prop(int id) => PropDataManager.GetPropData(id)!;

    [Fact]
    public void A_fresh_profile_has_five_medkits_and_five_grenades_ready_and_the_rest_as_the_table_gives()
    {
        using var scope = new DataScope();

        Assert.Equal((PropState.ReadyToProduce, 5), (Prop(4001).State, Prop(4001).Count));
        Assert.Equal((PropState.ReadyToProduce, 5), (Prop(4003).State, Prop(4003).Count));
        Assert.Equal((PropState.Locked, 0), (Prop(4002).State, Prop(4002).Count));
        // Fixes the position as well as the ID, so the rows must keep their table order.
        Assert.Equal(4003, PropDataManager.Props[2].ID);
        Assert.StartsWith("{\"PropDatas\":[{\"ID\":4001,\"isNew\":false,\"State\":1,\"Count\":5},{\"ID\":4002,\"isNew\":false,\"State\":0,\"Count\":0},",
            Preferences.GetString(PropDataManager.SaveKey));
    }

    [Fact]
    public void Batches_are_produced_on_their_timer_again_and_again()
    {
        using var scope = new DataScope();
        var medkit = Prop(4001);

        // Two rounds show that a finished batch leaves the prop able to start the next, with a
        // fresh countdown.
        for (int batch = 1; batch <= 2; batch++)
        {
            Assert.True(PropDataManager.CanFabricate(medkit));
            PropDataManager.StartFabricate(4001);
            UITick.setItemSec(4001, 1);
            scope.Clock.Advance(medkit.FabricateTime);
            Assert.True(UITick.getItemRemainderSec(4001, medkit.FabricateTime) <= 0);
            PropDataManager.FinishFabricate(4001);
            scope.Restart();
            // The restart reloads the rows, so the old reference would no longer show the current
            // state.
            medkit = Prop(4001);
            Assert.Equal(PropState.ReadyToCollect, medkit.State);
            PropDataManager.CollectProp(4001, medkit.FabricateNumber);
            Assert.Equal((PropState.ReadyToProduce, true), (medkit.State, medkit.isNew));
            // Clearing the tag lets the second round prove that collecting sets it again.
            PropDataManager.RemoveNewTag(4001);
        }

        Assert.Equal(5 + 2 * medkit.FabricateNumber, medkit.Count);
        // At LimitCount production is refused even though the prop is ready.
        medkit.Count = medkit.LimitCount;
        Assert.False(PropDataManager.CanFabricate(medkit));
    }

    [Fact]
    public void Rewards_add_to_a_locked_prop_without_unlocking_it_and_use_stops_at_zero()
    {
        using var scope = new DataScope();

        ItemDataManager.CollectItem(4002, 3);
        Assert.Equal((PropState.Locked, 3), (Prop(4002).State, Prop(4002).Count));

        for (int i = 0; i < 3; i++)
        {
            PropDataManager.UseProp(4002);
        }

        // The saved text is kept at count zero, to show that one more use changes neither the
        // count nor the store.
        string saved = Preferences.GetString(PropDataManager.SaveKey);
        PropDataManager.UseProp(4002);
        Assert.Equal(0, Prop(4002).Count);
        Assert.Equal(saved, Preferences.GetString(PropDataManager.SaveKey));
        var locked = new List<PropData>();
        // The caller passes in the list, and the method fills it with the props in the given
        // state.
        PropDataManager.GetSameStateProp(locked, PropState.Locked);
        Assert.Equal(new[] { 4002, 4004, 4005, 4006 }, locked.Select(p => p.ID));
    }

    [Fact]
    public void Unlock_never_resets_a_prop_that_is_producing_or_waiting_to_be_collected()
    {
        using var scope = new DataScope();
        // Unlock is called by ID while producing and by object while waiting for collection. Only
        // the Locked prop 4002 may change, since a reset would lose the batch.
        PropDataManager.StartFabricate(4001);

        PropDataManager.Unlock(4001);
        Assert.Equal(PropState.Producing, Prop(4001).State);
        PropDataManager.FinishFabricate(4001);
        PropDataManager.Unlock(Prop(4001));
        Assert.Equal(PropState.ReadyToCollect, Prop(4001).State);
        PropDataManager.Unlock(4002);
        Assert.Equal(PropState.ReadyToProduce, Prop(4002).State);
    }
}
