/*
 * Covers two parts of the train level: scenery that moves backwards and jumps forward at the end
 * of its strip, and a trigger zone that kills enemies. Both tests drive the component directly,
 * through Slide or OnTriggerEntered, inside a shared prop arena that is disposed after the test.
 * The zone test depends on order: the colliders enter while the plot plays, and only then does
 * play begin.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold.Tests.Levels;

/// <summary>The moving train: scenery that slides and wraps, and the track bed that kills what falls in.</summary>
public sealed class SubwayTests : IDisposable
{
    private readonly PropArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// The limit itself stays put and anything beyond it moves by +441.12: -550.01 becomes -108.89
    /// and -560 becomes -118.88.
    /// </summary>
    [Theory]
    [InlineData(-550f, 0f, -550f)]
    [InlineData(-550.01f, 0f, -108.89f)]
    [InlineData(-560f, 0f, -118.88f)]
    [InlineData(-540f, 20f, -540f)]
    public void Scenery_slides_along_its_own_back_and_wraps_past_the_strip_end(float x, float speed, float expectedX)
    {
        var parent = new SceneObject("Outside");
        var piece = new SceneObject("Piece").Transform;
        piece.SetParent(parent.Transform, false);
        // Turned so its own −z runs along the parent's −x, as the content places the strip.
        piece.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
        piece.LocalPosition = new Vector3(x, 0, 0);
        var outside = parent.AddComponent<SubwayOutSight>();
        outside.allTransforms = [piece];
        outside.backSpeed = speed;

        // Zero elapsed time moves nothing, which leaves the wrap as the only possible change.
        outside.Slide(0f);
        Assert.Equal(expectedX, piece.LocalPosition.X, 0.01f);

        if (speed > 0f)
        {
            // At speed 20, half a second takes -540 to -550, which is on the limit but not past
            // it.
            outside.Slide(0.5f);
            Assert.Equal(expectedX - speed * 0.5f, piece.LocalPosition.X, 0.01f);
        }
    }

    [Fact]
    public void The_track_bed_kills_only_in_play_and_catches_what_fell_in_meanwhile_on_resume()
    {
        var zone = new SceneObject("TrackBed").AddComponent<SceneSubway>();
        var enemy = _arena.Enemy("E_1", new Vector3(30, 0, 0));
        var hitZone = enemy.GetTransform().Owner.GetComponent<Collider>()!;
        // A collider with no enemy behind it; the zone has to ignore it without failing.
        var stray = _arena.Box(new Vector3(40, 0, 0), Vector3.One, PhysicsLayer.Default).GetComponent<Collider>()!;

        _arena.Scene.PlayingState = PlayingState.GamePlot;
        zone.OnTriggerEntered(hitZone);
        zone.OnTriggerEntered(stray);
        _arena.World.Session.Frames(2);
        Assert.Empty(enemy.Hits);

        _arena.Scene.PlayingState = PlayingState.GamePlaying;
        // Nothing enters again after the switch, so the hit must come from what the zone
        // remembered.
        _arena.World.Session.Frames(2);

        // Single also proves that two frames of play give one hit, not one per frame.
        var hit = enemy.Hits.Single();
        Assert.True(float.IsPositiveInfinity(hit.Damage.damage));
        Assert.Equal((WeaponType.NoGun, Bone.MiddleSpine), (hit.Weapon, hit.Bone));
    }
}
