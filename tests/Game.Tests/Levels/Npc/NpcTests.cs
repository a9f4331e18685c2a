/*
 * Runs a small level with a bare test NPC and drives it directly: states are set, hits dealt and
 * animation ends reported by hand, then hit points, state and level outcome are read back. The
 * constructor registers the prefab and brings the level into play, and the helpers make a creator
 * and, through its DoActive, the NPC. Missions reach the NPC either straight through SetMission or
 * through the level's mission manager, which also redirects the enemies.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels;

/// <summary>The mission NPC in a running test level: its states, hits, enemy check, route rules, work timer and creator.</summary>
public sealed class NpcTests : IDisposable
{
    private const string TemplateName = "TestNPC";
    private readonly LevelWorld _world = new();

    public NpcTests()
    {
        // Registered under the path the creator prefixes to its prefab name, before any creator
        // runs. The prefab holds nothing but the SceneNPC component, so the tests report the end
        // of an animation themselves.
        Assets.Register(NPCCreater.path + TemplateName,
            ContentReader.ReadPrefab("""{"name": "TestNPC", "components": [{"type": "SceneNPC"}]}""", "TestNPC.json"));
        _world.StartSimple();
        // Lets the level get through its start; later tests rely on it being in GamePlaying
        // without setting that.
        _world.Session.Seconds(1.2f);
    }

    public void Dispose() => _world.Dispose();

    private GameScene Scene => _world.Scene;

    /// <summary>
    /// The creator is only bound to a level here; no NPC exists until DoActive is called with that
    /// level's number.
    /// </summary>
    private NPCCreater Creator(NPCSTATE start = NPCSTATE.IDLE, int sceneId = 1)
    {
        var creater = new SceneObject("Creater").AddComponent<NPCCreater>();
        creater.npcPrefabName = TemplateName;
        creater.startState = start;
        creater.bindLevelInfo.SetEnable(sceneId);
        return creater;
    }

    private SceneNPC Npc(NPCSTATE start = NPCSTATE.IDLE)
    {
        var creater = Creator(start);
        creater.DoActive(1);
        return creater.GetNpc()!;
    }

    /// <summary>
    /// The cost is damage less armour, but at least 1: 1500 - 999 = 501, while 999 - 999 = 0 and 20
    /// - 999 = -979 are both raised to 1. Even a hit of 0.5 costs 1, more than its own damage.
    /// </summary>
    [Theory]
    [InlineData(1500f, 501f)]
    [InlineData(1000f, 1f)]
    [InlineData(999f, 1f)]
    [InlineData(20f, 1f)]
    [InlineData(0.5f, 1f)]
    public void Armour_takes_its_value_off_every_hit_but_a_hit_always_costs_one(float damage, float cost) =>
        Assert.Equal(cost, SceneNPC.HitCost(damage, 999f));

    [Fact]
    public void Fifteen_ordinary_hits_kill_the_npc_and_lose_the_level()
    {
        var npc = Npc();
        // A hit of 40 is far below the armour, so it costs the minimum of 1; fourteen of them
        // leave 1 hit point and the fifteenth kills. The second argument alternates so that both
        // values are covered.
        for (var i = 0; i < 14; i++) npc.OnHit(40f, i % 2 == 0, AttackType.NORMAL);
        Assert.Equal((1f, NPCSTATE.HURT, PlayingState.GamePlaying), (npc.Hp, npc.State, Scene.PlayingState));

        npc.OnHit(40f, false, AttackType.NORMAL);

        Assert.Equal((NPCSTATE.DEAD, PlayingState.GameLose), (npc.State, Scene.PlayingState));
    }

    [Theory]
    [InlineData(NPCSTATE.JUMP, PlayingState.GamePlaying)]
    [InlineData(NPCSTATE.CLIMB, PlayingState.GamePlaying)]
    [InlineData(NPCSTATE.STEPOUT, PlayingState.GamePlaying)]
    [InlineData(NPCSTATE.DEAD, PlayingState.GamePlaying)]
    [InlineData(NPCSTATE.WALK, PlayingState.GamePlot)]
    [InlineData(NPCSTATE.WALK, PlayingState.GamePause)]
    [InlineData(NPCSTATE.WALK, PlayingState.WaitForEnd)]
    public void Hits_on_a_link_after_death_or_outside_play_cost_nothing(NPCSTATE state, PlayingState playing)
    {
        var npc = Npc();
        npc.SetState(state);
        // Set after the NPC's state, so the row's playing state is the one in force when the hit
        // lands, whatever the state change did to the level.
        Scene.PlayingState = playing;

        npc.OnHit(10f, false, AttackType.NORMAL);

        Assert.Equal(npc.maxHp, npc.Hp);
    }

    // Steps: a = attack, h = hurt, H = hurt animation over, d = dead, r = revive, w = wake up, g = get-up over.
    [Theory]
    [InlineData(NPCSTATE.WALK, "ahH", NPCSTATE.WALK)]
    [InlineData(NPCSTATE.RUN, "hhH", NPCSTATE.RUN)]
    [InlineData(NPCSTATE.WALK, "adr", NPCSTATE.WALK)]
    [InlineData(NPCSTATE.DEPEND, "w", NPCSTATE.GETUP)]
    [InlineData(NPCSTATE.DEPEND, "wg", NPCSTATE.IDLE)]
    [InlineData(NPCSTATE.OPERATE, "w", NPCSTATE.IDLE)]
    [InlineData(NPCSTATE.WALK, "H", NPCSTATE.WALK)]
    public void Interruptions_return_to_the_state_they_interrupted(NPCSTATE start, string steps, NPCSTATE end)
    {
        var npc = Npc(start);
        // In "hhH" the second hurt must not replace the remembered RUN with HURT, or the NPC would
        // never leave it. In "adr" the revive goes back to WALK, past the attack that death cut
        // short. A lone "H" ends a hurt that never began and must change nothing.
        foreach (var step in steps)
        {
            switch (step)
            {
                case 'a': npc.SetState(NPCSTATE.ATTACK); break;
                case 'h': npc.SetState(NPCSTATE.HURT); break;
                case 'H': npc.OnActionOverEvent((int)NPCSTATE.HURT); break;
                case 'd': npc.SetState(NPCSTATE.DEAD); break;
                case 'r': npc.DoRevive(); break;
                case 'w': npc.DoWakeUp(); break;
                case 'g': npc.OnActionOverEvent((int)NPCSTATE.GETUP); break;
            }
        }
        Assert.Equal(end, npc.State);
    }

    /// <summary>
    /// The rows bracket a reach of about 3 and a height difference of about 0.5, up or down. At 2.9
    /// across and 0.6 up the straight distance is still only 2.96, so that row is refused for its
    /// height and not for its distance.
    /// </summary>
    [Theory]
    [InlineData(2.9f, 0f, true)]
    [InlineData(2.9f, 0.4f, true)]
    [InlineData(3.1f, 0f, false)]
    [InlineData(2.9f, 0.6f, false)]
    [InlineData(2.9f, -0.6f, false)]
    public void An_enemy_is_shot_when_close_and_about_the_npcs_height(float distance, float height, bool found)
    {
        var npc = Npc();
        Scene.AddEnemy(new FakeEnemy("E_1", position: npc.Transform.Position + new Vector3(distance, height, 0)));

        Assert.Equal(found, npc.CheckEnemyInAttackRadius());
    }

    [Fact]
    public void A_dead_enemy_first_in_the_table_does_not_hide_a_living_one_beside_the_npc()
    {
        var npc = Npc();
        var at = npc.Transform.Position;
        // The dead enemy is added first and stands nearer, at 1 against 2, so a search that took
        // the first or the nearest without looking at hit points would pick it.
        Scene.AddEnemy(new FakeEnemy("E_1", position: at + new Vector3(1, 0, 0)) { hp = 0f });
        var living = new FakeEnemy("E_2", position: at + new Vector3(0, 0, 2));
        Scene.AddEnemy(living);

        Assert.True(npc.CheckEnemyInAttackRadius());
        Assert.Same(living, npc.targetEnemy);
    }

    [Theory]
    [InlineData(EnemyType.E_TSHIRT, 10f)]
    [InlineData(EnemyType.E_SPITTER, 1f)]
    [InlineData(EnemyType.E_BOSS_FAT, 1f)]
    public void A_shot_takes_a_tenth_of_an_ordinary_enemy_and_a_hundredth_of_a_stronger_one(EnemyType type, float damage)
    {
        var npc = Npc();
        // Current and maximum hit points differ so that the share can be told apart: a tenth of
        // the maximum 100 is 10, a tenth of the remaining 30 would be 3.
        var enemy = new FakeEnemy("E_1", type, npc.Transform.Position + Vector3.UnitZ, maxHp: 100f) { hp = 30f };
        Scene.AddEnemy(enemy);
        npc.targetEnemy = enemy;

        npc.OnPlayerFireKeyFrame();

        var hit = Assert.Single(enemy.Hits);
        Assert.Equal((damage, WeaponType.NPC_GUN, Bone.None), (hit.Damage.damage, hit.Weapon, hit.Bone));
        Assert.Equal(enemy.GetTransform().Position + Vector3.UnitY, hit.Point);
    }

    [Fact]
    public void Going_on_past_the_last_point_logs_and_leaves_the_npc_at_its_point()
    {
        var npc = Npc();
        var point = new SceneObject("P0").Transform;
        var m = new Mission(3) { mType = EMission.PROTECT_NPC, isMoveAction = true, pathPoint = [new NPCPathPoint { trans = point, moveAction = NPCSTATE.RUN }] };
        npc.SetMission(m);
        Assert.Equal((0, NPCSTATE.RUN), (npc.curPointIndex, npc.State));

        // The route has one point, which SetMission has already made current, so this asks for
        // index 1 of a one-entry list. The NPC must keep index 0 and its target and log the error.
        npc.DoActive();

        Assert.Equal(0, npc.curPointIndex);
        Assert.Same(point, npc.target);
        Assert.Contains(_world.Pages.Logs, l => l is { Level: LogLevel.Error, Text: SceneNPC.LastPointError });
    }

    [Fact]
    public void With_no_current_point_after_a_wake_up_the_npc_stands_instead_of_reading_the_route()
    {
        var npc = Npc();
        var trigger = new SceneObject("Wait").AddComponent<NPCTrigger>();
        // Switched off at the start, so the last assertion can tell whether any of the following
        // steps woke the point's trigger.
        trigger.Owner.SetActive(false);
        npc.SetMission(new Mission(3) { isMoveAction = true, pathPoint = [new NPCPathPoint { trans = new SceneObject("P0").Transform, moveAction = NPCSTATE.WALK, activeCollider = trigger }] });
        npc.DoWakeUp();

        npc.OnActionOverEvent((int)NPCSTATE.OPERATE);
        // Forces a walk with no point to walk to; the two frames that follow let the NPC's own
        // update run, and it must settle in IDLE without an exception.
        npc.SetState(NPCSTATE.WALK);
        _world.Session.Frames(2);

        Assert.Equal(NPCSTATE.IDLE, npc.State);
        Assert.False(trigger.Owner.ActiveSelf);
    }

    [Fact]
    public void A_defend_mission_counts_only_playing_time_then_submits_and_gives_the_enemies_back_to_the_player()
    {
        var creater = Creator();
        creater.DoActive(1);
        var npc = creater.GetNpc()!;
        // At 30 units the enemy is far outside the NPC's shooting reach, so it does not pull the
        // NPC out of its work animation.
        var enemy = new FakeEnemy("E_1", position: new Vector3(30, 0, 0));
        Scene.AddEnemy(enemy);
        _world.Missions.missions.Add(new Mission(6) { mType = EMission.PROTECT_NPC, limitTime = 3f, loopAnimation = NPCSTATE.OPERATE, npcCreater = creater, plotID = -1 });
        _world.Missions.ActiveMission(6);
        Assert.Same(npc, enemy.target);
        Assert.Equal(NPCSTATE.OPERATE, npc.State);

        Scene.PlayingState = PlayingState.GamePlot;
        // Four seconds are longer than the 3 s limit, so a timer that also ran during the plot
        // would already have ended the work.
        _world.Session.Seconds(4f);
        Assert.True(npc.isInLoopAnimation);
        Scene.PlayingState = PlayingState.GamePlaying;
        // Only 0.2 s over the limit: the work ends in time only if the full 3 s are counted from
        // play alone.
        _world.Session.Seconds(3.2f);

        Assert.False(npc.isInLoopAnimation);
        Assert.True(_world.Missions.CurMission!.isSubmitted);
        Assert.Equal(NPCSTATE.IDLE, npc.State);
        Assert.Same(Scene.DefaultTarget, enemy.target);
        Assert.False(npc.needSetHp2UI);
    }

    [Fact]
    public void A_creator_makes_its_npc_once_and_only_for_its_own_levels()
    {
        var creater = Creator();
        creater.DoActive(1);
        var first = creater.GetNpc();
        // Switching the creator off and on, and a second DoActive, are both further chances to
        // make an NPC, and neither may add one. The creator bound to level 2 gets the same
        // treatment with level 1 and must stay without.
        creater.Owner.SetActive(false);
        creater.Owner.SetActive(true);
        creater.DoActive(1);
        var other = Creator(sceneId: 2);
        other.DoActive(1);
        other.Owner.SetActive(false);
        other.Owner.SetActive(true);

        Assert.NotNull(first);
        Assert.Same(first, creater.GetNpc());
        Assert.Equal(1, CountNpcs());
        Assert.Null(other.GetNpc());
    }

    /// <summary>
    /// Looks at root objects only, which is where a created NPC is placed; one parented under
    /// another object would not be counted.
    /// </summary>
    private static int CountNpcs() =>
        Scenes.Active!.Roots.Count(o => o.GetComponent<SceneNPC>() is not null);

    [Fact]
    public void A_switched_off_creator_makes_its_npc_when_switched_on_in_its_level()
    {
        var creater = Creator();
        creater.Owner.SetActive(false);
        // The request comes while the creator is off, so nothing is made yet; it has to be
        // remembered, because switching on is the only step that follows.
        creater.DoActive(1);
        Assert.Null(creater.GetNpc());

        creater.Owner.SetActive(true);

        Assert.NotNull(creater.GetNpc());
    }
}
