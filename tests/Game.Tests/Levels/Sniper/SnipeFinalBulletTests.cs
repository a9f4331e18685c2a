/*
 * Plays the kill-cam bullet against a fake level that records camera, overlay and shake changes.
 * Init takes the camera over at once, the flight lasts the set duration, and the hit then lands
 * with its force removed. The tests end the flight in different ways, by arrival, pause, defeat or
 * a level that stays frozen, and check what is handed back each time. They steer it by writing the
 * level's playing state, which the bullet reads as frames pass.
 */
using System.Numerics;
using Engine;

namespace Grimhold.Tests.Levels.Sniper;

/// <summary>The kill-cam: the camera it takes, the hits it lands without push, and what it gives back when interrupted.</summary>
public sealed class SnipeFinalBulletTests : IDisposable
{
    private readonly HeadlessSession _session = new();
    private readonly FakeSniperLevel _level = new() { PlayingState = PlayingState.WaitForEnd };
    private readonly FakeEnemy _target = new("E_1", maxHp: 100f);

    public void Dispose()
    {
        _session.Dispose();
        SingletonRegistry.ResetAll();
    }

    /// <summary>
    /// Duration, anchor and level must be set before Init, because Init already moves the camera to
    /// the anchor and, with a zero duration, lands the shot.
    /// </summary>
    private SnipeFinalBullet Fire(float duration)
    {
        var obj = new SceneObject("FinalBullet");
        var anchor = new SceneObject("Anchor");
        anchor.Transform.SetParent(obj.Transform, false);
        var bullet = obj.AddComponent<SnipeFinalBullet>();
        bullet.duration = duration;
        bullet.cameraAnchor = anchor.Transform;
        bullet.gameScene = _level;
        var hit = new WeaponHitInfo { enemy = _target, hitBone = Bone.Head, damage = 150f, hitForce = 20f, hitPos = new Vector3(0, 0, 40), hitDirection = Vector3.UnitZ };
        bullet.Init(Vector3.Zero, Vector3.UnitZ, 100f, 20f, [hit]);
        return bullet;
    }

    [Fact]
    public void The_flight_takes_its_duration_rides_the_anchor_and_lands_without_push()
    {
        var bullet = Fire(1.5f);
        // No frame has been stepped yet, so these values were set by Init itself.
        Assert.Equal(SnipeFinalBullet.KillCamFov, _level.View.FieldOfView);
        Assert.Equal(SnipeFinalBullet.KillCamNearClip, _level.View.NearClip);
        Assert.Same(bullet.cameraAnchor, _level.View.Anchor);
        Assert.False(_level.OverlayVisible);

        _session.Seconds(1.4f);
        Assert.Empty(_target.Hits);
        _session.Seconds(0.2f);

        var hit = Assert.Single(_target.Hits);
        // The hit was built with a force of 20; the kill-cam passes on none of it.
        Assert.Equal(0f, hit.Damage.force);
        Assert.Equal(1, _level.Shakes);
        // The camera stays where the flight ended until the level ends.
        Assert.Same(bullet.cameraAnchor, _level.View.Anchor);
        // Leaving the frozen state is what releases the camera, and one frame is enough.
        _level.PlayingState = PlayingState.GameWin;
        _session.Frames(1);
        Assert.Null(_level.View.Anchor);
        Assert.Equal(11f, _level.View.FieldOfView);
    }

    [Fact]
    public void A_flight_of_no_length_lands_at_once()
    {
        // The checks follow without a stepped frame, so the landing happens inside Init.
        Fire(0f);

        Assert.Single(_target.Hits);
        Assert.Equal(1, _level.Shakes);
    }

    [Fact]
    public void A_pause_during_the_flight_lands_the_shot_and_gives_the_camera_back()
    {
        Fire(2f);
        // A quarter of the two-second flight, so the hit below can come only from the pause.
        _session.Seconds(0.5f);

        _level.PlayingState = PlayingState.GamePause;
        _session.Frames(1);

        Assert.Single(_target.Hits);
        Assert.Null(_level.View.Anchor);
        Assert.Equal(11f, _level.View.FieldOfView);
        Assert.Equal(0.3f, _level.View.NearClip);
        Assert.False(_level.View.RadialBlurOn);
    }

    [Fact]
    public void A_level_lost_during_the_flight_keeps_its_result_and_gets_its_camera_back()
    {
        Fire(2f);
        _session.Seconds(0.5f);

        _level.PlayingState = PlayingState.GameLose;
        // This runs to 2.5 seconds in all, past the two-second flight. A bullet still flying would
        // have landed by now, so the empty hit list shows that defeat cancels the shot where a
        // pause completes it.
        _session.Seconds(2f);

        Assert.Empty(_target.Hits);
        Assert.Null(_level.View.Anchor);
        Assert.False(_level.View.RadialBlurOn);
    }

    [Fact]
    public void A_level_still_frozen_after_the_hits_gets_its_play_and_overlay_back()
    {
        Fire(0.5f);
        // The shot lands at 0.5 seconds and the wait starts there. This step stops 0.1 seconds
        // short of the wait's end, and the next one goes 0.3 seconds past it.
        _session.Seconds(0.6f + SnipeFinalBullet.EndWaitSeconds - 0.2f);
        Assert.Equal(PlayingState.WaitForEnd, _level.PlayingState);

        _session.Seconds(0.4f);

        Assert.Equal(PlayingState.GamePlaying, _level.PlayingState);
        Assert.True(_level.OverlayVisible);
        Assert.Null(_level.View.Anchor);
    }
}
