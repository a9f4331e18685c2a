/*
 * Fires sniper bullets with hand-made hit lists at fake enemies and steps the session to see when
 * the hits land and which message goes out. A bullet covers 60 metres a second, so the distance of
 * the first hit fixes the time each test has to step. Fake enemies record the hits they take, the
 * fake level answers whether a kill counts for the mission, and the message log keeps what was
 * sent. Setup resets the singletons before the session is built, and teardown undoes it in
 * reverse.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels.Sniper;

/// <summary>Sniper bullets: flight time, what lands on arrival and which message it sends.</summary>
public sealed class SnipeBulletTests : IDisposable
{
    private readonly HeadlessSession _session;
    private readonly FakeSniperLevel _level = new();
    private readonly MessageLog _messages;

    public SnipeBulletTests()
    {
        // A run before this one may have quit its loop, which leaves the managers latched off until a reset.
        SingletonRegistry.ResetAll();
        // Built here and not in a field initializer, which would run before the reset above.
        _session = new();
        _messages = new();
    }

    public void Dispose()
    {
        _messages.Dispose();
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>
    /// Copies the hits into a list of the bullet's own. The level is assigned before Init, so it is
    /// there from the start of the flight.
    /// </summary>
    private SnipeBullet Fire(Vector3 target, params WeaponHitInfo[] hits)
    {
        var bullet = new SceneObject("Bullet").AddComponent<SnipeBullet>();
        bullet.gameScene = _level;
        bullet.Init(Vector3.Zero, target, 100f, 20f, [.. hits]);
        return bullet;
    }

    private static WeaponHitInfo EnemyHit(FakeEnemy enemy, Bone bone, float damage, Vector3 at) =>
        new() { enemy = enemy, hitBone = bone, damage = damage, hitPos = at, hitForce = 20f, hitDirection = Vector3.UnitZ, weaponType = WeaponType.Sniper };

    [Fact]
    public void A_bullet_reaches_a_target_90_m_away_after_one_and_a_half_seconds_and_only_then_hits()
    {
        var zombie = new FakeEnemy("E_1", maxHp: 100f);
        // 90 metres at 60 metres a second take 1.5 seconds. The checks fall on both sides of that,
        // at 1.45 and 1.55 seconds.
        var bullet = Fire(new Vector3(0, 0, 90), EnemyHit(zombie, Bone.Pelvis, 50f, new Vector3(0, 0, 90)));

        _session.Seconds(1.45f);
        Assert.Empty(zombie.Hits);
        _session.Seconds(0.1f);

        var hit = Assert.Single(zombie.Hits);
        Assert.Equal(50f, hit.Damage.damage);
        Assert.Equal(20f, hit.Damage.force);
        Assert.True(bullet.Arrived);
    }

    /// <summary>
    /// Against 100 health, 150 damage kills and 50 does not. The first row meets both conditions, a
    /// head kill and a mission kill, yet expects the head shot message alone; a head hit that does
    /// not kill sends nothing.
    /// </summary>
    [Theory]
    [InlineData(Bone.Head, 150f, true, MessageType.SniperHeadShot)]
    [InlineData(Bone.Pelvis, 150f, true, MessageType.SniperKillMissionTarget)]
    [InlineData(Bone.Head, 50f, true, null)]
    [InlineData(Bone.Pelvis, 150f, false, null)]
    public void A_lethal_hit_reports_a_head_shot_before_a_mission_kill(Bone bone, float damage, bool missionCounts, MessageType? expected)
    {
        _level.MissionCounts = (_, _) => missionCounts;
        var zombie = new FakeEnemy("E_1", maxHp: 100f);
        var bullet = Fire(new Vector3(0, 0, 6), EnemyHit(zombie, bone, damage, new Vector3(0, 0, 6)));

        // Six metres take 0.1 seconds, so the bullet has arrived well within this step.
        _session.Seconds(0.2f);

        Assert.True(bullet.Arrived);
        Assert.Single(zombie.Hits);
        if (expected is { } message) Assert.Equal([message], _messages.Received);
        else Assert.Empty(_messages.Received);
    }

    [Fact]
    public void A_head_shot_kill_wins_over_a_mission_kill_of_the_same_shot()
    {
        var first = new FakeEnemy("E_1", maxHp: 100f);
        var second = new FakeEnemy("E_2", maxHp: 100f);
        // The pelvis kill comes first in the list, so sending a message as each hit is applied
        // would report the mission kill. Exactly one message is expected, which means it is chosen
        // with the whole shot in view.
        Fire(new Vector3(0, 0, 6), EnemyHit(first, Bone.Pelvis, 150f, new Vector3(0, 0, 6)), EnemyHit(second, Bone.Head, 150f, new Vector3(0, 0, 7)));

        _session.Seconds(0.2f);

        Assert.Equal([MessageType.SniperHeadShot], _messages.Received);
    }

    [Fact]
    public void Hits_behind_the_first_wall_are_never_applied_and_a_wall_first_hits_nobody()
    {
        var before = new FakeEnemy("E_1");
        var behind = new FakeEnemy("E_2");
        // A hit without an enemy stands for a wall. The list runs from near to far, at 6, 8 and 9
        // metres, and applying stops at the wall.
        Fire(new Vector3(0, 0, 6), EnemyHit(before, Bone.Pelvis, 10f, new Vector3(0, 0, 6)), new WeaponHitInfo { hitPos = new Vector3(0, 0, 8) },
            EnemyHit(behind, Bone.Pelvis, 10f, new Vector3(0, 0, 9)));
        var shielded = new FakeEnemy("E_3");
        Fire(new Vector3(0, 0, 6), new WeaponHitInfo { hitPos = new Vector3(0, 0, 6) }, EnemyHit(shielded, Bone.Pelvis, 10f, new Vector3(0, 0, 7)));

        _session.Seconds(0.3f);

        Assert.Single(before.Hits);
        Assert.Empty(behind.Hits);
        Assert.Empty(shielded.Hits);
    }

    [Fact]
    public void Each_bullet_applies_the_hits_of_its_own_shot_although_the_rifle_reuses_its_list()
    {
        var near = new FakeEnemy("E_1");
        var far = new FakeEnemy("E_2");
        // Both shots share this list and the same target point, so their different arrival times
        // can come only from the hit positions: 30 metres is 0.5 seconds, 3 metres is 0.05.
        var list = new List<WeaponHitInfo> { EnemyHit(far, Bone.Pelvis, 10f, new Vector3(0, 0, 30)) };
        var first = new SceneObject("First").AddComponent<SnipeBullet>();
        first.gameScene = _level;
        first.Init(Vector3.Zero, Vector3.UnitZ, 10f, 20f, list);
        // Emptying and refilling the list while the first bullet is in flight would hand it the
        // near hit if Init kept the reference instead of a copy.
        list.Clear();
        list.Add(EnemyHit(near, Bone.Pelvis, 10f, new Vector3(0, 0, 3)));
        var second = new SceneObject("Second").AddComponent<SnipeBullet>();
        second.gameScene = _level;
        second.Init(Vector3.Zero, Vector3.UnitZ, 10f, 20f, list);

        _session.Seconds(0.2f);
        Assert.Single(near.Hits);
        Assert.Empty(far.Hits);
        _session.Seconds(0.5f);
        Assert.Single(far.Hits);
    }

    [Fact]
    public void A_bullet_that_hit_nothing_flies_its_ten_seconds_and_goes()
    {
        // With an empty hit list there is nothing to arrive at. After 9.9 seconds the bullet is
        // about 594 metres out; past ten seconds its object is destroyed while Arrived stays
        // false.
        var bullet = Fire(Vector3.UnitZ);

        _session.Seconds(9.9f);
        Assert.True(bullet.Owner.IsAlive());
        Assert.InRange(bullet.Transform.Position.Z, 590f, 600f);
        _session.Seconds(0.2f);

        Assert.False(bullet.Owner.IsAlive());
        Assert.False(bullet.Arrived);
    }
}
