using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Weapons;

/// <summary>Guns in a running yard: shots paced by the avatar's key frames, the aim test against reach, grenade arcs.</summary>
public sealed class WeaponLevelTests : IDisposable
{
    private readonly GunWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Theory]
    [InlineData("AK47")]
    [InlineData("M1911")]
    [InlineData("HUDSON")]
    [InlineData("M32")]
    [InlineData("AWP")]
    public void Holding_fire_kills_a_dummy_with_each_gun_kind(string name)
    {
        var gun = _w.Gun(name);
        _w.World.Session.Frames(10);
        var cam = _w.World.Camera.MainCamera!.Transform;
        var chest = cam.Position + cam.Forward * 6f;
        var dummy = _w.Dummy(1, new Vector3(chest.X, chest.Y - 1.3f, chest.Z), hp: 60f);

        _w.Input.Fire = true;
        var frames = 0;
        while (dummy.Hits.Sum(h => h.Damage) < dummy.MaxHp && frames++ < 600) _w.World.Session.Frames(1);

        Assert.True(dummy.Hits.Sum(h => h.Damage) >= dummy.MaxHp, $"{name}: {dummy.Hits.Count} hits in {frames} frames, {gun.sbulletCount} left");
        Assert.All(dummy.Hits, h => Assert.Equal(gun.GetWeaponType(), h.Weapon));
    }

    [Fact]
    public void The_avatar_s_key_frames_give_each_gun_kind_its_cadence()
    {
        var shots = new Dictionary<string, int>();
        foreach (var name in new[] { "AK47", "MP5", "M60", "M1911", "HUDSON", "M32", "AWP" })
        {
            var gun = _w.Gun(name);
            var interval = WeaponDataManager.GetCurrentAttribute(WeaponDataManager.GetWeaponData(name)!, WeaponAttribute.SHOOTSPEED);
            Assert.Equal(interval / 1000f, gun.attackFrenquency, 4);
            (gun.maxCapacity, gun.sbulletCount) = (999, 999);
            _w.Input.Fire = true;
            _w.World.Session.Frames(30);
            var before = gun.sbulletCount;
            _w.World.Session.Frames(300);
            shots[name] = before - gun.sbulletCount;
            // The fire rate the weapon panel shows (from the table's interval) is the one the player gets.
            Assert.InRange(shots[name], 5000f / interval - 2f, 5000f / interval + 2f);
            _w.Input.Fire = false;
            _w.World.Session.Frames(30);
        }
        // Five seconds of fire each.
        Assert.InRange(shots["AK47"], 48, 52);
        Assert.InRange(shots["MP5"], 61, 64);
        Assert.InRange(shots["M60"], 40, 43);
        Assert.InRange(shots["M1911"], 19, 21);
        Assert.InRange(shots["HUDSON"], 6, 7);
        Assert.InRange(shots["M32"], 5, 5);
        Assert.InRange(shots["AWP"], 5, 5);
    }

    [Theory]
    [InlineData("AK47", 25f)]
    [InlineData("AK47", 45f)]
    [InlineData("MP5", 25f)]
    [InlineData("MP5", 45f)]
    [InlineData("M1911", 25f)]
    [InlineData("AWP", 45f)]
    public void What_the_aim_test_calls_aimed_a_shot_reaches(string name, float distance)
    {
        var gun = _w.Gun(name);
        gun.gunAtt!.randomAngel = 0f;
        gun.gunAtt.Caculate_RandomRange_And_ZorderDistances();
        _w.Dummy(1, new Vector3(0f, 0f, -distance), hp: 1e6f);
        // The camera 3 m behind the player, as the rig holds it.
        _w.Aim(new Vector3(0.6f, 1.3f, 3f), new Vector3(0f, 1.3f, -distance));

        var aimed = gun.HasAimed();
        gun.Fire(0f);

        Assert.Equal(distance < gun.range ? AimState.Aimed : AimState.OutRange, aimed);
        Assert.Equal(aimed == AimState.Aimed, _w.Hits.Count > 0);
    }

    [Theory]
    [InlineData(15f, 15f)]
    [InlineData(22f, 0f)]
    [InlineData(22f, -10f)]
    public void A_grenade_lands_where_its_arc_says(float speed, float elevation)
    {
        var shell = Shell(speed, new Vector3(0f, 1.5f, 0f), elevation);
        var vH = MathF.Cos(elevation * Mathx.Deg2Rad) * speed;
        var vV = MathF.Sin(elevation * Mathx.Deg2Rad) * speed;
        var g = shell.gravity;
        var t = (vV + MathF.Sqrt(vV * vV + 2f * g * 1.5f)) / g;

        for (var i = 0; i < 600 && _w.Level.Bombs.Count == 0; i++) _w.World.Session.Frames(1);

        // The shell's trigger sphere (radius 0.08 m) may meet the floor a little before its centre does.
        var bomb = Assert.Single(_w.Level.Bombs);
        Assert.InRange(bomb.Position.Z - -vH * t, 0f, 0.25f);
        Assert.InRange(bomb.Position.Y, 0f, 0.1f);
        Assert.Equal((5f, WeaponType.GrenadeRifle), (bomb.Radius, bomb.Weapon));
    }

    [Fact]
    public void A_fast_shell_explodes_on_a_thin_wall_instead_of_stepping_past_it()
    {
        var wall = new SceneObject("Thin") { Layer = PhysicsLayer.WALL };
        wall.Transform.Position = new Vector3(0f, 1.5f, -6f);
        wall.AddComponent(new BoxCollider { Size = new Vector3(4f, 4f, 0.05f) });
        Shell(120f, new Vector3(0f, 1.5f, 0f), 0f);

        for (var i = 0; i < 60 && _w.Level.Bombs.Count == 0; i++) _w.World.Session.Frames(1);

        Assert.InRange(Assert.Single(_w.Level.Bombs).Position.Z, -6f, -5.9f);
    }

    private GrenadeLauncherBullet Shell(float speed, Vector3 from, float elevation)
    {
        var obj = SceneObject.Clone(Assets.Load<SceneObject>("Prefabs/Effect/GrenadeShell")!, from, Rotations.FromEuler(-elevation, 180f, 0f));
        var shell = obj.GetComponent<GrenadeLauncherBullet>()!;
        shell.startSpeed = speed;
        shell.Init(100f, _w.Level);
        return shell;
    }
}
