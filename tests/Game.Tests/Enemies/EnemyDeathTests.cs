/*
 * Runs zombies in a started level, where a death by the player's hit counts as a kill. xUnit
 * builds the class anew for each test, so the constructor brings up a level and Dispose takes it
 * down. Tests spawn through DeveloperSpawnList, then hit an enemy directly or hand a collider to
 * its attack box, and read the scene's counters, the enemy's state and the ragdoll. Some deaths
 * complete inside OnHit, others only with the next frame, so a test may have to step one before
 * checking.
 */
using System.Numerics;
using Engine;
using Grimhold.Tests.Levels;

namespace Grimhold.Tests.Enemies;

/// <summary>Zombies inside a level: the kill report, the order of death, the ragdoll and limbs, attack boxes on enemies.</summary>
public sealed class EnemyDeathTests : IDisposable
{
    private readonly LevelWorld _world = new();

    public EnemyDeathTests()
    {
        // Clears the factory's static state before the level starts, as Dispose does again for
        // whatever test follows.
        EnemyFactory.Reset();
        _world.StartSimple();
        // Play does not begin at once. If it has not begun within 4 seconds, the setup fails here
        // and not in some later check.
        Assert.True(_world.Pages.StepUntil(() => _world.Scene.PlayingState == PlayingState.GamePlaying, 4f));
    }

    public void Dispose()
    {
        _world.Dispose();
        EnemyFactory.Reset();
    }

    private Enemy Spawn(Vector3 at, bool armored = false)
    {
        // Cloned for each enemy, since its bones are renamed and posed while it lives.
        var body = SceneObject.Clone(Assets.Load<SceneObject>(EnemyFactory.ModelFolder + "E_TSHIRT")!, at, Quaternion.Identity);
        return DeveloperSpawnList.Spawn(_world.Scene, body, new EnemySpawnType(EnemyType.E_TSHIRT, armored, false, false))!;
    }

    [Fact]
    public void A_death_reports_the_kill_calls_back_before_the_names_reset_and_leaves_a_posed_ragdoll()
    {
        var enemy = Spawn(new Vector3(0, 0, 30));
        var head = enemy.Attr!.bones[(int)Bone.Head]!;
        Assert.Equal(enemy.name + "|Head", head.Name);
        var seen = "";
        // Captures the state at the moment of the call: the kill is counted, yet the head still
        // carries the enemy's name and the scene still lists it. The checks after OnHit show both
        // undone by then.
        enemy.SetDieCallBack(name => seen = $"{name} kills={_world.Scene.PlayerKill} head={head.Name} listed={_world.Scene.GetEnemyByID(name) is not null}");
        // Bent by hand so the ragdoll has a pose to copy. No frame is stepped before the hit, so
        // animation cannot pose the knee again.
        enemy.Attr.bones[(int)Bone.LeftKnee]!.Transform.LocalRotation = Rotations.FromEuler(40, 0, 0);

        enemy.OnHit(new DamageProperty(enemy.hp, 10f, Vector3.UnitZ), WeaponType.AssaultRifle, head.Transform.Position, Bone.Head);

        Assert.Equal($"{enemy.name} kills=1 head={enemy.name}|Head listed=True", seen);
        Assert.Equal((1, 1), (_world.Scene.PlayerKill, _world.Scene.PlayerHeadShot));
        Assert.Null(_world.Scene.GetEnemyByID(enemy.name));
        Assert.Equal(enemy.Attr.boneNames[(int)Bone.Head], head.Name);
        Assert.False(enemy.EnemyObject!.ActiveSelf);
        var ragdoll = Scenes.FindFirst<EnemyRagdoll>()!;
        Assert.Equal(PhysicsLayer.DEADBODY, ragdoll.Owner.Layer);
        Assert.True(ragdoll.Enabled);
        var knee = ragdoll.bones[(int)Bone.LeftKnee]!.Transform.LocalRotation;
        // The dot of two unit quaternions is the cosine of half the angle between them: above
        // 0.9999 means within about 1.7 degrees, while a knee left at no rotation would give the
        // cosine of 20 degrees, about 0.94.
        Assert.True(Quaternion.Dot(knee, Rotations.FromEuler(40, 0, 0)) > 0.9999f);
        // The head came off the plain zombie.
        Assert.False(ragdoll.bones[(int)Bone.Head]!.ActiveSelf);
    }

    [Fact]
    public void An_armoured_zombie_keeps_its_head_and_a_body_kill_is_no_head_shot()
    {
        var enemy = Spawn(new Vector3(0, 0, 30), armored: true);
        Assert.True(enemy.IsArmored);
        // The head is hit first for half the health and the killing hit goes to the pelvis, so the
        // head shot count must follow the last hit.
        enemy.OnHit(new DamageProperty(enemy.hp / 2f), WeaponType.AssaultRifle, Bone.Head);
        enemy.OnHit(new DamageProperty(enemy.hp), WeaponType.HandGun, Bone.Pelvis);
        // Still flinching from the first hit: the death comes with the next step.
        _world.Session.Frames(1);

        Assert.Same(Enemy.DEAD_STATE, enemy.GetState());
        Assert.Equal((1, 0), (_world.Scene.PlayerKill, _world.Scene.PlayerHeadShot));
        Assert.True(Scenes.FindFirst<EnemyRagdoll>()!.bones[(int)Bone.Head]!.ActiveSelf);
    }

    [Fact]
    public void An_attack_box_hurts_other_enemies_never_its_own_body_and_a_one_shot_box_kills()
    {
        var attacker = Spawn(new Vector3(0, 0, 30));
        var victim = Spawn(new Vector3(2, 0, 30));
        var box = attacker.Attr!.attackBoxScript[0]!;
        var ownArm = Collider(attacker.name + "|LeftElbow");
        var victimArm = Collider(victim.name + "|LeftElbow");
        var full = victim!.hp;

        // Colliders are handed to the box directly, so no physics overlap is needed and the
        // zombies can stand 2 m apart. The name before the bar tells whose arm it is.
        box.OnTriggerEntered(ownArm);
        Assert.Equal(attacker.MaxHp, attacker.hp);
        box.OnTriggerEntered(victimArm);
        Assert.Equal(full - attacker.AttackDamage, victim.hp);

        // The same arm is hit again; the flag, raised before the box is enabled, turns the
        // ordinary damage into a kill.
        attacker.Attr.oneShotKill[0] = true;
        attacker.OnEnemyAttackBoxEnable(0);
        Assert.True(attacker.Attr.attackBox[0]!.Enabled);
        box.OnTriggerEntered(victimArm);
        Assert.True(victim.hp <= 0f);
        _world.Session.Frames(1);
        Assert.Same(Enemy.DEAD_STATE, victim.GetState());
        // Enemies' blows are no player kills.
        Assert.Equal(0, _world.Scene.PlayerKill);
    }

    /// <summary>A hit collider as the attack box meets it: named after its enemy and zone, on the enemy layer.</summary>
    private static Engine.Physics.Collider Collider(string name) =>
        new SceneObject(name) { Layer = PhysicsLayer.ENEMY }.AddComponent<Engine.Physics.BoxCollider>();

    [Fact]
    public void Removing_an_enemy_calls_back_and_frees_its_colliders_names_without_a_kill()
    {
        var enemy = Spawn(new Vector3(0, 0, 30));
        string? told = null;
        enemy.SetDieCallBack(name => told = name);
        // Removal is no death: the callback still gets the name and the bones get their own names
        // back, but no ragdoll appears.
        _world.Scene.RemoveAllEnemiesInSceneWithCallback();

        Assert.Equal(enemy.name, told);
        Assert.Equal(0, _world.Scene.GetAllEnemiesCount());
        Assert.Equal(enemy.Attr!.boneNames[(int)Bone.Pelvis], enemy.Attr.bones[(int)Bone.Pelvis]!.Name);
        Assert.Null(Scenes.FindFirst<EnemyRagdoll>());
        Assert.Equal(0, _world.Scene.PlayerKill);
    }

    [Fact]
    public void A_body_used_again_after_a_death_comes_back_upright_and_hittable()
    {
        var first = Spawn(new Vector3(0, 0, 30));
        var body = first.EnemyObject!;
        first.OnHit(new DamageProperty(first.hp, 10f, Vector3.UnitZ), WeaponType.AssaultRifle, body.Transform.Position, Bone.MiddleSpine);
        Assert.False(body.ActiveSelf);

        // As the kind's pool hands a free body out again.
        body.SetActive(true);
        var second = DeveloperSpawnList.Spawn(_world.Scene, body, new EnemySpawnType(EnemyType.E_TSHIRT, false, false, false))!;
        // The condition is never true, so this simply runs one second, time for the animator to
        // leave the death pose before the checks.
        _world.Pages.StepUntil(() => false, 1f);

        Assert.True(second.hp > 0f);
        Assert.DoesNotContain("Death", second.animator!.GetCurrentStateInfo(0).Name);
        // Standing, the chest is well above the ground (a dead pose lays it at the feet).
        var spine = second.Attr!.bones[(int)Bone.MiddleSpine]!.Transform.Position;
        Assert.True(spine.Y - body.Transform.Position.Y > 0.8f, $"chest {spine.Y - body.Transform.Position.Y:F2} m above the feet");
    }
}
