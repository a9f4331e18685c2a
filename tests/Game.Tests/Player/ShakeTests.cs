/*
 * Checks the camera shake, the gun recoil and the lerp helper by stepping them by hand. The shake
 * component sits on a parent object: a shake rotates that parent, while recoil moves the child set
 * as ChildTransform. Each gun's recoil settings are given first and take effect through
 * ResetShootCurveInfo.
 */
using Engine;

namespace Grimhold.Tests.Player;

public sealed class ShakeTests : IDisposable
{
    private readonly HeadlessSession _session = new("shake");
    private readonly ShakeCamera _shake;

    public ShakeTests()
    {
        var rig = new SceneObject("Root");
        var child = new SceneObject("Main Camera");
        child.Transform.SetParent(rig.Transform, false);
        _shake = rig.AddComponent<ShakeCamera>();
        _shake.ChildTransform = child.Transform;
    }

    public void Dispose() => _session.Dispose();

    [Fact]
    public void By_type_equal_amplitude_replaces_by_numbers_only_a_greater_one()
    {
        _shake.Shake(CameraShakeType.DRASTIC);
        _shake.Step(0.1f);
        _shake.Shake(CameraShakeType.SLIGHT);
        Assert.Equal(1.2f, _shake.Amplitude);
        // The weaker SLIGHT is ignored: DRASTIC keeps its amplitude of 1.2 and has 0.5 - 0.1 = 0.4
        // s left. Asking for DRASTIC again restarts it at 0.5.
        Assert.Equal(0.4f, _shake.time, 4);

        _shake.Shake(CameraShakeType.DRASTIC);
        Assert.Equal(0.5f, _shake.time);

        _shake.Shake(0.5f, 1.2f);
        _shake.Step(0.1f);
        // Given as numbers, an equal amplitude of 1.2 changes nothing and the length stays 0.5;
        // only 1.3 brings in the 0.9.
        _shake.Shake(0.9f, 1.2f);
        Assert.Equal(0.5f, _shake.ShakeTime);
        _shake.Shake(0.9f, 1.3f);
        Assert.Equal(0.9f, _shake.ShakeTime);
    }

    [Fact]
    public void A_finished_shake_leaves_no_rotation_and_a_shotgun_recoils_longer()
    {
        _shake.Shake(CameraShakeType.MIDDLE);
        // Steps 0.8 s in all, past the end of the shake.
        for (var i = 0; i < 40; i++) _shake.Step(0.02f);
        Assert.False(_shake.isShake);
        Assert.Equal(System.Numerics.Quaternion.Identity, _shake.Transform.LocalRotation);

        _shake.SetGunShootShakeInfo(new GunShootShakeInfo(), WeaponType.ShotGun);
        _shake.ResetShootCurveInfo();
        Assert.Equal(0.08f, _shake.shootShakeInterval);
        _shake.SetGunShootShakeInfo(new GunShootShakeInfo(), WeaponType.AssaultRifle);
        _shake.ResetShootCurveInfo();
        Assert.Equal(0.02f, _shake.shootShakeInterval);
        // Half of the 0.02 interval, so the child is still pushed back when it is checked. The
        // four seconds stepped next bring it home.
        _shake.Step(0.01f);
        Assert.True(_shake.ChildTransform!.LocalPosition.Z > 0f);
        for (var i = 0; i < 200; i++) _shake.Step(0.02f);
        Assert.Equal(0f, _shake.ChildTransform.LocalPosition.Z, 3);
    }

    [Fact]
    public void A_lerp_with_a_delay_ends_on_time_and_calls_back_once()
    {
        var calls = 0;
        var lerp = new LerpClass(0f);
        lerp.Start(1f, 1f, 0.5f, () => calls++);
        for (var i = 0; i < 100; i++)
        {
            // DoLerp takes no time step, so the engine clock has to advance before each call.
            _session.Frames(1);
            lerp.DoLerp();
        }
        Assert.Equal(1f, lerp.curValue);
        Assert.Equal(1, calls);
    }
}
