using System.Numerics;
using Engine;
using Grimhold.Tests.Weapons;

namespace Grimhold.Tests.Player;

/// <summary>
/// The shipped rig and guns against real zombie bodies: with the camera at its rest pitch, a zombie standing
/// straight ahead of the player is under the crosshair from biting distance out to the far end of a street,
/// so automatic fire reaches the zombies a new player meets.
/// </summary>
public sealed class AimReachTests : IDisposable
{
    private readonly GunWorld _w = new();
    private int _next;

    public AimReachTests()
    {
        // The yard's end wall would stand between the player and the far zombies.
        SceneObject.Destroy(SceneObject.Find("Wall"));
        _w.World.Session.Frames(1);
    }

    public void Dispose() => _w.Dispose();

    public static TheoryData<string, EnemyType, float> Cases()
    {
        var cases = new TheoryData<string, EnemyType, float>();
        foreach (var gun in new[] { "AK47", "HUDSON" })
        foreach (var kind in new[] { EnemyType.E_TSHIRT, EnemyType.E_WOMAN1, EnemyType.E_FAT1 })
        foreach (var metres in new[] { 1.5f, 3f, 6f, 12f })
            cases.Add(gun, kind, metres);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_zombie_ahead_of_the_player_is_aimed_at_from_the_rest_pitch(string gunName, EnemyType kind, float metres)
    {
        var gun = _w.Gun(gunName);
        var body = _w.World.Body;
        // The rig settles behind the player at its rest pitch, nothing dragged.
        _w.World.Session.Frames(90);
        Assert.Equal(_w.World.Camera.fixedAngelV, _w.World.Camera.angelV);

        Zombie(kind, body.Position + body.Forward * metres, facing: -body.Forward);
        _w.World.Session.Frames(2);

        Assert.Equal(AimState.Aimed, gun.HasAimed());
        // And the shot it fires lands: the gun's own cast, with its jitter held still, meets the zombie. At the
        // far end the pellet fan is wider than a lone zombie and may pass either side of it.
        if (gun is ShotGun && metres > 6f) return;
        gun.gunAtt!.randomAngel = 0f;
        // The pellets' own up-and-down scatter too: it draws on the shared random numbers, so a test run before this
        // one would decide whether a pellet at 6 m passes over the zombie.
        gun.gunAtt.angelRandom = 0f;
        gun.gunAtt.Caculate_RandomRange_And_ZorderDistances();
        gun.Fire(0f);
        Assert.Contains(_w.Hits, h => h.Enemy == "E_" + _next);
    }

    private void Zombie(EnemyType kind, Vector3 at, Vector3 facing)
    {
        var model = SceneObject.Clone(Assets.Load<SceneObject>(EnemyFactory.ModelFolder + kind)!, at,
            Rotations.LookRotation(facing, Vectors.Up));
        var enemy = new NormalEnemy { enemyType = kind };
        enemy.Init(model, Enemy.IDLE_STATE, 0, false, false, false);
        enemy.name = "E_" + ++_next;
        _w.Level.Enemies[enemy.name] = enemy;
    }
}
