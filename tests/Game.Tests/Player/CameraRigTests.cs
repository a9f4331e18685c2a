/*
 * Drives the follow camera of a PlayerWorld whose player holds a TestGun. The tests change the
 * rig, the player or the level directly, step frames where the rig needs them to react, and read
 * its angles, follow mode, pose or crosshair answer. Player, gun, level and rig are shared through
 * the fields and built anew for each test case, so a case may leave them changed.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Player;

/// <summary>The rig in the yard: the shot kick, the sniper limits, the finisher's return and when the crosshair shows.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly PlayerWorld _world = new();
    private readonly TestGun _gun = new();

    public CameraRigTests()
    {
        // The gun is kept in a field so that the crosshair test can empty it later.
        _world.Player.weaponList = [_gun];
        _world.Player.ChangeWeapon(_gun);
    }

    private TPSSimpleCameraScript Rig => _world.Camera;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_shot_kicks_within_the_gun_ranges_sideways_either_way_and_always_up()
    {
        Rig.SetGunStability(new GunStability { stabilityHMax = 0.3f, stabilityVMax = 0.5f });
        var sides = new HashSet<float>();
        for (var i = 0; i < 200; i++)
        {
            // Kicks add up, so each one is measured from the angles just before it; the 1e-5 below
            // only allows for float rounding.
            var (h, v) = (Rig.angelH, Rig.angelV);
            Rig.DoShootOffset();
            Assert.InRange(MathF.Abs(Rig.angelH - h), 0f, 0.3f + 1e-5f);
            Assert.InRange(Rig.angelV - v, 0f, 0.5f + 1e-5f);
            sides.Add(MathF.Sign(Rig.angelH - h));
        }
        // A kick of zero has sign 0 and counts for neither side, so both directions must really
        // have occurred among the 200 shots.
        Assert.Contains(1f, sides);
        Assert.Contains(-1f, sides);
    }

    [Fact]
    public void At_a_sniper_post_the_yaw_stays_within_its_limit_even_after_a_kick()
    {
        Rig.snipeStartAngelH = 0f;
        Rig.snipeLimitAngelH = 10f;
        Rig.snipeMaxAngelV = 20f;
        Rig.SetFollowSnipe();
        // Starts just inside the limit with a sideways kick of 2, so one kick to the right would
        // reach 11.9. The angle is checked after a frame, not straight after the kick.
        Rig.angelH = 9.9f;
        Rig.SetGunStability(new GunStability { stabilityHMin = 2f, stabilityHMax = 2f, stabilityVMax = 0f });
        for (var i = 0; i < 20; i++)
        {
            Rig.DoShootOffset();
            _world.Session.Frames(1);
            Assert.InRange(Rig.angelH, -10f, 10f);
        }
    }

    [Fact]
    public void After_the_finisher_the_camera_returns_exactly_where_it_was()
    {
        // Lets the rig settle first, because the pose saved here has to be one it would keep.
        _world.Session.Frames(5);
        var (position, rotation) = (Rig.Transform.Position, Rig.Transform.Rotation);
        Assert.True(_world.Player.DoQTE());
        _world.Session.Frames(10);
        Assert.Equal(FollowMode.Animation, Rig.fMode);
        // Ends the finisher by hand. No frame runs before the checks, so the rig must restore the
        // saved pose at once and not glide back to it.
        _world.Player.OnFullbodyActionOver();
        Assert.Equal(FollowMode.PlayerMode, Rig.fMode);
        Assert.Equal(position, Rig.Transform.Position);
        Assert.Equal(rotation, Rig.Transform.Rotation);
    }

    public static TheoryData<string> HiddenCases => ["reloading", "dry", "no gun", "sniper", "cannon", "paused", "no shooting"];

    [Theory]
    [MemberData(nameof(HiddenCases))]
    public void The_crosshair_hides_when_it_cannot_be_used(string why)
    {
        _world.Session.Frames(2);
        // The crosshair must show first, so that the single change made by the case is what hides
        // it.
        Assert.True(Rig.ShowsCrosshair());
        switch (why)
        {
            case "reloading": _world.Player.SetState(Grimhold.Player.CHARGER_STATE); break;
            // Both counts go to zero, so there is nothing left to reload from either.
            case "dry": _gun.sbulletCount = _gun.maxGunLoad = 0; break;
            case "no gun": _world.Player.weapon = null; break;
            case "sniper": _world.Level.PlayingMode = GamePlayingMode.SnipeMode; break;
            case "cannon": _world.Level.PlayingMode = GamePlayingMode.Cannon; break;
            case "paused": _world.Level.PlayingState = PlayingState.GamePause; break;
            case "no shooting": _world.Player.InputController!.EnableShootingInput = false; break;
        }
        Assert.False(Rig.ShowsCrosshair());
    }
}
