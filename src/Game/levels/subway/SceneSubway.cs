using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The deadly track bed: whatever body falls in while the level plays is killed. Bodies that fell in during a
/// plot or a pause are killed when play resumes, so none is left standing on the track.
/// </summary>
public sealed class SceneSubway : Component, ITriggerHandler
{
    readonly List<Collider> inside = [];
    bool wasPlaying;

    public void OnTriggerEntered(Collider other)
    {
        if (!inside.Contains(other)) inside.Add(other);
        if (IsPlaying) Kill(other);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other) => inside.Remove(other);

    protected override void OnStep()
    {
        var playing = IsPlaying;
        if (playing && !wasPlaying)
        {
            foreach (var body in inside.ToArray())
            {
                if (body.IsAlive()) Kill(body);
            }
        }
        wasPlaying = playing;
    }

    static bool IsPlaying => GameApp.GetInstance().GetGameScene()?.PlayingState == PlayingState.GamePlaying;

    void Kill(Collider other)
    {
        var scene = GameApp.GetInstance().GetGameScene();
        switch (other.Owner.Layer)
        {
            case PhysicsLayer.PLAYER:
                scene?.GetPlayer()?.OnHit(float.PositiveInfinity, false, AttackType.REMOTE);
                break;
            case PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY:
                var name = other.Owner.Name;
                var bar = name.IndexOf('|');
                if (scene?.GetEnemyByID(bar >= 0 ? name[..bar] : name) is { } enemy)
                {
                    enemy.OnHit(new DamageProperty(float.PositiveInfinity), WeaponType.NoGun, Transform.Position, Bone.MiddleSpine);
                }
                break;
        }
    }
}
