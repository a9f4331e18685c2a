/*
 * Builds a link from the ground at z 10.4 up to a platform 2 units high at z 8.6, bakes the
 * navigation mesh and sends a survivor from z 12 to a point on top. The arena is then stepped at
 * 60 frames a second through the three phases: reaching the link, climbing, and walking on to a
 * stop.
 */
using System.Numerics;
using Engine;
using Grimhold.Tests.Enemies;

namespace Grimhold.Tests.Levels;

/// <summary>The shipped survivor in the arena, crossing an NPC climb link onto the platform with its own animations.</summary>
public sealed class NpcLinkTests : IDisposable
{
    private readonly EnemyArena _arena = new(frameSeconds: 1f / 60f);

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void The_survivor_climbs_the_platform_over_its_link_in_the_crossing_time_and_arrives_on_top()
    {
        var link = new SceneObject("NpcClimb").AddComponent<NavLinkComponent>();
        link.Area = NavMeshArea.NPCClimb;
        link.StartPoint = new SceneObject("Start") { Transform = { Position = new Vector3(6, 0, 10.4f) } }.Transform;
        link.EndPoint = new SceneObject("End") { Transform = { Position = new Vector3(6, 2, 8.6f) } }.Transform;
        // The bake comes after the link has its area and both end points, so that the crossing is
        // part of the mesh before the survivor looks for a way.
        SceneObject.Find("Navigation")!.GetComponent<NavMeshBaker>()!.Bake();
        var creater = new SceneObject("Creater") { Transform = { Position = new Vector3(6, 0, 12) } }.AddComponent<NPCCreater>();
        creater.npcPrefabName = "NPC_Survivor";
        creater.DoActive(-1);
        var npc = creater.GetNpc()!;
        var top = new SceneObject("OnTop") { Transform = { Position = new Vector3(6, 2, 6) } }.Transform;

        npc.SetMission(new Mission(1) { mType = EMission.PROTECT_NPC, isMoveAction = true,
            pathPoint = [new NPCPathPoint { trans = top, moveAction = NPCSTATE.WALK, arriveState = NPCSTATE.IDLE }] });
        Assert.True(_arena.StepUntil(() => npc.State == NPCSTATE.CLIMB, 10f), $"no climb, at {npc.Transform.Position}");
        var started = GameTime.Now;
        Assert.True(_arena.StepUntil(() => npc.State != NPCSTATE.CLIMB, 5f));

        // The 0.1 s either way is six frames of this arena, room for the frame steps at which the
        // state is polled.
        Assert.InRange(GameTime.Now - started, SceneNPC.CrossSeconds - 0.1f, SceneNPC.CrossSeconds + 0.1f);
        Assert.True(_arena.StepUntil(() => npc.State == NPCSTATE.IDLE, 5f), $"not there, at {npc.Transform.Position}");
        Assert.True(Vector3.Distance(npc.Transform.Position, top.Position) < 0.2f, $"at {npc.Transform.Position}");
    }
}
