using System.Numerics;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The older timed bomb: after its fuse it looks for the player within its radius and goes. A player in plain sight
/// takes its damage (the older bomb only logged what it saw).
/// </summary>
public sealed class CopBombScript : Component
{
    /// <summary>PLAYER, WALL and TRANSPARENT_WALL: what can shield the player from the blast.</summary>
    public const int SightMask = (1 << PhysicsLayer.PLAYER) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.TRANSPARENT_WALL);

    public float explodeTime = 4f;
    public float radius = 5f;
    public float damage = 20f;
    public Vector3 speed;
    [Transient] public float startTime;

    protected override void OnStart() => startTime = GameTime.Now;

    protected override void OnStep()
    {
        if (GameTime.Now - startTime <= explodeTime) return;
        if (GameApp.GetInstance().GetGameScene()?.GetPlayer() is { playerTransform: { } target } player)
        {
            var offset = target.Position - Transform.Position;
            var distance = offset.Length();
            if (distance < radius && PhysicsWorld.Current.Raycast(Transform.Position, Vectors.SafeNormalize(offset), out var hit, distance, SightMask))
            {
                Log.Debug("cop bomb hit " + hit.SceneObject.Name);
                if (hit.Layer == PhysicsLayer.PLAYER) player.OnHit(damage, false, AttackType.BOMB);
            }
        }
        SceneObject.Destroy(Owner);
    }
}
