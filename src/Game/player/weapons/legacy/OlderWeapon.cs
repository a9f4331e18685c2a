using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// Base of the older weapon set (machine gun, laser, rocket launcher, chainsaw), kept for the older game
/// state. They carry no model of their own and aim through the crosshair's screen point.
/// </summary>
public abstract class OlderWeapon : Weapon
{
    public const int OlderShotMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.FLOOR);
    public const float OlderRayLength = 1000f;

    public const float TracerMinDistance = 2f;

    public override void CreateGun()
    {
    }

    /// <summary>Where tracers and shells leave from: the model when one was given, else the aim ray's start.</summary>
    protected Vector3 MuzzlePosition => gun?.Transform.Position ?? AimRay().Origin;

    protected void ShowMuzzle(bool shown) => gunfire?.SetActive(shown);

    /// <summary>The hit's distance ahead of the player; sparks and tracers appear only beyond two metres.</summary>
    protected float AheadOfPlayer(Vector3 point) =>
        player?.playerTransform is { } body ? Vector3.Dot(point - body.Position, body.Forward) : float.MaxValue;

    /// <summary>Plays the shot sound unless it is still playing (the older guns loop theirs while held).</summary>
    protected void PlayShotOnce()
    {
        if (shootAudio is { IsPlaying: false } audio) audio.Play();
    }

    /// <summary>The ray through the crosshair: from the camera, or from the player's chest for the top-down view.</summary>
    protected Ray AimRay()
    {
        if (gameCamera is { } rig && rig.GetCameraType() == CameraType.TPSCamera && CameraTransform is { } cam) return new Ray(cam.Position, cam.Forward);
        var body = player?.playerTransform;
        return body is null ? new Ray(Vector3.Zero, Vectors.Forward) : new Ray(body.Position + Vectors.Up * 0.5f, body.Forward);
    }

    /// <summary>Casts the aim ray and keeps its end as the aim target; null on a miss.</summary>
    protected RaycastHit? CastAim(Ray ray, int mask)
    {
        if (PhysicsWorld.Current.Raycast(ray.Origin, ray.Direction, out var hit, OlderRayLength, mask))
        {
            aimTarget = hit.Point;
            return hit;
        }
        aimTarget = ray.GetPoint(OlderRayLength);
        return null;
    }

    public override void StopFire()
    {
    }
}
