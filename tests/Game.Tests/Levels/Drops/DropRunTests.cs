/*
 * Plays twelve scripted kills from roll to credit, then pays out one scene pick-up. The gold
 * rolled by GetDropItem is summed before the items are created, and that sum is later compared
 * with what the drop list received. The second half triggers a CollectItem twice and compares the
 * currency both in memory and in the saved data.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>A run of kills in a level: what drops lands, is collected and is credited once, in the list and the profile.</summary>
public sealed class DropRunTests : IDisposable
{
    private readonly PropArena _arena = new();

    public DropRunTests()
    {
        _arena.Box(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60), PhysicsLayer.FLOOR);
    }

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Kills_drop_pick_ups_that_land_and_are_credited_once_and_a_scene_pick_up_pays_the_profile_once()
    {
        var drops = DropItemManager.Instance!;
        // A fixed seed repeats the same rolls on each run.
        var rolls = new Random(7);
        drops.Range = rolls.Next;
        var expectedGold = 0;
        for (var kill = 0; kill < 12; kill++)
        {
            // Kills 3, 7 and 11 are elite, the other nine normal.
            var rank = kill % 4 == 3 ? EnemyProbability.ELITE : EnemyProbability.NORMAL;
            // The drop points run from x = -18 for kill 0 to x = 15 for kill 11, three apart.
            var at = new Vector3(kill * 3f - 18f, 1f, 4f);
            var rolled = drops.GetDropItem(rank);
            expectedGold += rolled.Count(t => t == DropItemType.GOLD);
            foreach (var item in rolled) drops.CreateDropItem(item, at);
        }
        // Guards against a run with too little gold to prove anything: 3 elites times 3 gold is 9.
        Assert.True(expectedGold >= 9, "three elite kills yield at least three gold each");

        // The player cannot walk to them in this arena, so each is collected for the player once it rests.
        Assert.True(_arena.World.Pages.StepUntil(() => drops.Pool.All(p => !p.Owner.ActiveSelf), 10f));
        // The items are already hidden here; the extra frames would expose a late second credit.
        _arena.World.Session.Frames(60);
        Assert.Equal(expectedGold, drops.GetDropList().Count(t => t == DropItemType.GOLD));

        // Taken beforehand, so the checks hold for whatever balance the profile starts with.
        var goldBefore = ItemDataManager.GetCurrency(CommonDataType.GOLD);
        var coins = SceneObject.Clone(Assets.Load<SceneObject>("Prefabs/SceneObject/Collect_GOLD")!).GetComponent<CollectItem>()!;
        var sphere = new SceneObject("PickupSphere") { Layer = PhysicsLayer.PLAYER_PICKUP }.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        coins.OnTriggerEntered(sphere);
        coins.OnTriggerEntered(sphere);

        Assert.Equal(goldBefore + (int)coins.num, ItemDataManager.GetCurrency(CommonDataType.GOLD));
        // Parses the stored save instead of the live value, so a payment that was not saved fails.
        // Single also fails if gold has two rows.
        var saved = DataManager.ParseJson<ItemSaveData>(ItemDataManager.SaveKey);
        Assert.Equal(goldBefore + (int)coins.num, saved.Single(row => row.ID == (int)CommonDataType.GOLD).Count);
    }
}
