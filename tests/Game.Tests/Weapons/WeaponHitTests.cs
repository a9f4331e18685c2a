/*
 * Shots are fired from a posed camera at dummies in the yard, and each applied hit is collected by
 * GunWorld for comparison. The pure rules, such as damage, jitter and pellet angles, are checked
 * by numbers without firing. Guns are mounted first and tuned afterwards, since mounting sets
 * their stats from the weapon row. Where randomAngel is changed, the model's derived ranges have
 * to be recalculated before the shot.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Weapons;

/// <summary>What a shot hits and what it deals: the damage rule, pierce, colliders that name no enemy, jitter, the pellet fan.</summary>
public sealed class WeaponHitTests : IDisposable
{
    private readonly GunWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// The normal bonus applies to ordinary enemies and the elite bonus to elites. A critical head
    /// shot triples the damage: 100 × 1.1 × 1.2 × 3 = 396. Each pierce takes 15 percent of the full
    /// damage, so 2 pierces leave 70 and 6 leave 10; a seventh would go below zero and gives 0.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f, 0.1f, 0f, 0.2f, true, false, true, 0, 396f)]
    [InlineData(100f, 1f, 0.1f, 0.25f, 0f, false, true, false, 0, 125f)]
    [InlineData(100f, 1.5f, 0f, 0f, 0f, false, false, false, 0, 150f)]
    [InlineData(100f, 1f, 0f, 0f, 0f, false, false, false, 2, 70f)]
    [InlineData(100f, 1f, 0f, 0f, 0f, false, false, false, 6, 10f)]
    [InlineData(100f, 1f, 0f, 0f, 0f, true, false, false, 7, 0f)]
    [InlineData(33.3f, 1.1f, 0.07f, 0f, 0.15f, true, false, true, 1, 114.9367f)]
    public void The_damage_rule(float damage, float attackPower, float normal, float elite, float head,
        bool isHead, bool isElite, bool critical, int pierce, float expected)
    {
        var gun = _w.Gun("AK47");
        _w.P.attackPower = attackPower;
        (gun.damage, gun.damage2NormalEnemy, gun.damage2EliteEnemy, gun.damageHeadShot) = (damage, normal, elite, head);
        Assert.Equal(expected, Weapon.PierceDamage(gun.GetDamage(critical, isElite, isHead), pierce), 3);
    }

    [Theory]
    [InlineData("AK47", 1)]
    [InlineData("HUDSON", 6)]
    [InlineData("SPAS12", 7)]
    [InlineData("WINCHERSTER", 8)]
    public void A_shot_s_damage_is_shared_among_its_pellets(string name, int pellets)
    {
        var gun = _w.Gun(name);
        var row = DataCenter.WeaponDataManager.GetWeaponData(name)!;
        Assert.Equal(pellets, gun.gunAtt!.oneShotBullets);
        // The row's damage belongs to the whole shot, so one pellet of the SPAS12 carries a
        // seventh of it.
        Assert.Equal(DataCenter.WeaponDataManager.GetCurrentAttribute(row, DataCenter.WeaponAttribute.DAMAGE) / (float)pellets, gun.damage, 4);
    }

    [Fact]
    public void A_model_with_no_bullets_per_shot_is_refused_at_mount()
    {
        var model = Assets.Load<SceneObject>("Prefabs/Weapons/AK47")!.GetComponent<GunAtt>()!;
        // The loaded model is shared by the guns made from it, so the value is kept and put back
        // in the finally block even when an assertion fails.
        var kept = model.oneShotBullets;
        model.oneShotBullets = 0;
        try
        {
            var error = Assert.Throws<ContentException>(() => _w.Gun("AK47"));
            Assert.Contains("oneShotBullets", error.Message);
        }
        finally
        {
            model.oneShotBullets = kept;
        }
    }

    /// <summary>
    /// The names fail in four ways: an enemy not in the table, an unknown bone, no bone at all, and
    /// a number in the bone's place.
    /// </summary>
    [Theory]
    [InlineData("E_9|Head", PhysicsLayer.ENEMY)]
    [InlineData("E_1|Tail", PhysicsLayer.ENEMY)]
    [InlineData("E_1", PhysicsLayer.ELITE_ENEMY)]
    [InlineData("E_1|42", PhysicsLayer.ENEMY)]
    public void A_collider_that_names_no_known_enemy_bone_is_a_miss(string colliderName, int layer)
    {
        var gun = _w.Gun("AK47");
        // Registers E_1 so that three of the names do point at a living enemy, and stands far
        // behind the box.
        _w.Dummy(1, new Vector3(0f, 0f, 20f));
        var box = new SceneObject(colliderName) { Layer = layer };
        box.Transform.Position = new Vector3(0f, 1.5f, 4f);
        box.AddComponent(new BoxCollider { Size = Vector3.One });
        var cam = _w.Aim(new Vector3(0f, 1.5f, 0f), box.Transform.Position);

        Assert.Equal(AimState.Miss, gun.HasAimed());
        gun.Fire(0f);

        Assert.Empty(_w.Hits);
        // The round is spent although nothing was hit.
        Assert.Equal(gun.maxCapacity - 1, gun.sbulletCount);
        // Shows that the box really was in the line of fire, so the miss comes from its name and
        // not from the aim.
        Assert.True(PhysicsWorld.Current.Raycast(cam.Position, cam.Forward, out var hit, 10f) && hit.ColliderName == colliderName);
    }

    [Fact]
    public void A_piercing_rifle_shot_hits_each_enemy_in_a_row_once_and_stops_at_a_wall()
    {
        var gun = _w.Gun("AK47");
        (gun.bulletAcrossProbability, gun.gunAtt!.randomAngel) = (2f, 0f);
        // The random range is derived from randomAngel, so setting the angle to 0 has no effect on
        // the shot until this runs.
        gun.gunAtt.Caculate_RandomRange_And_ZorderDistances();
        _w.Dummy(1, new Vector3(0f, 0f, 3f));
        _w.Dummy(2, new Vector3(0f, 0f, 5f), elite: true);
        _w.Dummy(3, new Vector3(0f, 0f, 9f));
        // Through the chests; the third dummy stands behind the yard's wall.
        _w.Aim(new Vector3(0f, 1.3f, 0f), new Vector3(0f, 1.3f, 20f));

        gun.Fire(0f);

        Assert.Equal(["E_1", "E_2"], _w.Hits.Select(h => h.Enemy));
        // A rifle bullet passing through an enemy loses nothing: the second hit also counts as
        // pierce 0.
        Assert.All(_w.Hits, h => Assert.Equal(0, h.Pierce));
        Assert.True(_w.Hits[1].Elite);
    }

    [Fact]
    public void A_pellet_pierces_each_bone_collider_losing_fifteen_percent_each()
    {
        var gun = _w.Gun("HUDSON");
        (gun.gunAtt!.oneShotBullets, gun.gunAtt.angelOffset) = (1, 0f);
        // Set after mounting, which would otherwise overwrite it, and to 100 so that the losses
        // read as percentages.
        gun.damage = 100f;
        _w.Dummy(1, new Vector3(0f, 0f, 3f), hp: 1000f);
        // Across the body at shoulder height: one arm, the chest, the other arm.
        _w.Aim(new Vector3(-2f, 1.4f, 3f), new Vector3(2f, 1.4f, 3f));

        gun.Fire(0f);

        Assert.Equal([Bone.LeftArm, Bone.MiddleSpine, Bone.RightArm], _w.Hits.Select(h => h.Bone));
        Assert.Equal([0, 1, 2], _w.Hits.Select(h => h.Pierce));
        // The loss is counted from the full damage, not from what is left: the third hit deals 70,
        // where compounding would give 72.25.
        Assert.Equal([100f, 85f, 70f], _w.Hits.Select(h => MathF.Round(h.Damage, 3)));
    }

    [Fact]
    public void A_camera_resting_against_a_wall_shoots_past_it()
    {
        var gun = _w.Gun("AK47");
        gun.gunAtt!.randomAngel = 0f;
        gun.gunAtt.Caculate_RandomRange_And_ZorderDistances();
        gun.bulletAcrossProbability = 2f;
        _w.Dummy(1, new Vector3(0f, 0f, 5f));
        // The camera 0.05 m in front of the yard's wall, looking away from it.
        _w.Aim(new Vector3(0f, 1.3f, 7.45f), new Vector3(0f, 1.3f, 0f));
        // Both dummies stand in front of the camera, which looks toward lower Z from 7.45, so E_1
        // at 5 is nearer than this one at 4 and must be hit first.
        _w.Dummy(2, new Vector3(0f, 0f, 4f));

        Assert.Equal(AimState.Aimed, gun.HasAimed());
        gun.Fire(0f);

        Assert.Equal("E_1", _w.Hits.First().Enemy);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(1.5f)]
    [InlineData(0f)]
    public void The_jitter_stays_within_its_square(float randomAngel)
    {
        var att = _w.Gun("AK47").gunAtt!;
        att.randomAngel = randomAngel;
        att.Caculate_RandomRange_And_ZorderDistances();
        var cam = _w.Aim(new Vector3(1f, 2f, 3f), new Vector3(4f, 2.5f, 9f));
        // The jitter is measured as a slope, so the limit is the angle's tangent, about 0.0875 for
        // 5°. The small addition absorbs rounding and keeps the 0° case from failing.
        var limit = MathF.Tan(randomAngel * Mathx.Deg2Rad) + 1e-5f;
        for (var i = 0; i < 2000; i++)
        {
            // In camera space, X / Z and Y / Z are the slopes sideways and up, whatever way the
            // camera is turned.
            var local = cam.InverseTransformDirection(att.RandomFireDetectedRay(cam));
            Assert.InRange(MathF.Abs(local.X / local.Z), 0f, limit);
            Assert.InRange(MathF.Abs(local.Y / local.Z), 0f, limit);
        }
    }

    [Theory]
    [InlineData(7, 3f, new[] { -9f, -6f, -3f, 0f, 3f, 6f, 9f })]
    [InlineData(6, 3f, new[] { -6f, -3f, 0f, 3f, 6f, 9f })]
    [InlineData(3, 0.5f, new[] { -0.5f, 0f, 0.5f })]
    [InlineData(1, 4f, new[] { 0f })]
    public void The_pellet_fan(int pellets, float offset, float[] angles)
    {
        var cam = _w.Aim(Vector3.Zero, Vectors.Forward);
        // The fan starts at minus half the gaps, rounded down to whole steps: 7 pellets start at
        // -9, but 6 start at -6 and end at 9, so an even fan has one more pellet on the positive
        // side.
        var first = ShotGun.FirstPelletAngle(pellets, offset);
        for (var i = 0; i < pellets; i++)
        {
            var angle = first + i * offset;
            Assert.Equal(angles[i], angle, 4);
            // The extreme scatter rolls; only pellets at least 1° off the middle are scattered.
            var high = ShotGun.PelletDirection(cam, angle, 6f, 0f);
            var low = ShotGun.PelletDirection(cam, angle, 6f, 1f);
            Assert.Equal(MathF.Atan2(high.X, high.Z) / Mathx.Deg2Rad, angle, 1);
            // The two rolls may differ in height only from 1° outward, so the 0.5° pellets and the
            // middle one must come out level with either roll.
            Assert.Equal(MathF.Abs(angle) >= 1f, MathF.Abs(high.Y - low.Y) > 1e-4f);
        }
    }
}
