using System.Collections;
using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// The level's explosive drum: any hit sets it off, once. Its blast hurts enemies by a share of their maximum
/// hit points, the player when set to, and sets off every other drum in range. In sniper levels it deals the
/// hits predicted when the shot was aimed instead.
/// </summary>
public sealed class OilDrum : Component, BreakAble
{
    public float hp = 1f;
    public float radius = 3f;
    public float dmg2Normal = 0.6f;
    public float dmg2Elite = 0.2f;
    public float dmg2Player;
    public float force = 50f;
    [Transient] public GameScene? gameScene;
    [Transient] public bool isExplod;
    public List<WeaponHitInfo> snipeModeLockedEnemy = [];

    protected override void OnStart() => StartRoutine(Register());

    IEnumerator Register()
    {
        yield return null;
        gameScene = GameApp.GetInstance().GetGameScene();
        if (gameScene is not null && !gameScene.AllBreakAbleDrums.Contains(this)) gameScene.AllBreakAbleDrums.Add(this);
    }

    protected override void OnDestroyed() => gameScene?.AllBreakAbleDrums.Remove(this);

    public Transform GetTransform() => Transform;

    public void OnHit(DamageProperty damage, WeaponType weaponType, Vector3 hitPoint, Bone bone)
    {
        if (isExplod) return;
        isExplod = true;
        var scene = gameScene ?? GameApp.GetInstance().GetGameScene();
        if (scene?.PlayingMode == GamePlayingMode.SnipeMode) ExplodeByPrediction(scene);
        else ExplodeByArea(scene);
    }

    void Vanish()
    {
        var at = Transform.Position;
        Owner.SetActive(false);
        SceneObject.Destroy(Owner);
        if (GameApp.GetInstance().GetResourceConfig()?.woodExplode is { } effect) SceneObject.Clone(effect, at, Quaternion.Identity);
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.NormalBomb);
    }

    void ExplodeByArea(GameScene? scene)
    {
        var at = Transform.Position;
        Vanish();
        if (scene is null) return;
        // The player is spared at exactly the radius (strict), enemies are not (inclusive): as designed.
        if (dmg2Player > 0f && scene.GetPlayer() is Player player && player.playerTransform is { } body
            && Vector3.DistanceSquared(body.Position, at) < radius * radius)
        {
            player.OnHit(dmg2Player * player.GetMaxHp(), false, AttackType.BOMB);
        }
        scene.Bomb2Enemies(dmg2Normal, dmg2Elite, radius, at, force, WeaponType.PLAYER_BOMBER);
        scene.CheckAllBreakableDrums(at, radius, this);
    }

    void ExplodeByPrediction(GameScene scene)
    {
        Vanish();
        var headShot = false;
        var mission = false;
        foreach (var entry in snipeModeLockedEnemy)
        {
            if (entry.enemy is not { } enemy) break;
            var kills = enemy.hp - entry.damage <= 0f;
            headShot = headShot || (entry.hitBone == Bone.Head && kills);
            mission = mission || (kills && scene.sceneMissions?.CurMission?.CountsKill(entry.hitBone == Bone.Head, enemy.keyEnemy) == true);
            enemy.OnHit(new DamageProperty { damage = entry.damage, force = entry.hitForce, hitDir = entry.hitDirection }, WeaponType.Sniper, entry.hitPos, entry.hitBone);
        }
        if (headShot) GlobalMessage.Instance?.SendGlobalMessage(MessageType.SniperHeadShot);
        else if (mission) GlobalMessage.Instance?.SendGlobalMessage(MessageType.SniperKillMissionTarget);
    }

    /// <summary>The hits this drum's blast would deal now, kept for the sniper shot on its way; none outside sniper levels.</summary>
    public List<WeaponHitInfo> SimulateKillEnemy()
    {
        var scene = gameScene ?? GameApp.GetInstance().GetGameScene();
        if (scene?.PlayingMode != GamePlayingMode.SnipeMode) return [];
        snipeModeLockedEnemy.Clear();
        var at = Transform.Position;
        foreach (var enemy in scene.GetEnemies().Values.ToArray())
        {
            var position = enemy.GetTransform().Position;
            if (Vector3.DistanceSquared(position, at) > radius * radius) continue;
            var share = PropEnemies.Rank(enemy) is EnemyProbability.ELITE or EnemyProbability.BOSS ? dmg2Elite : dmg2Normal;
            snipeModeLockedEnemy.Add(new WeaponHitInfo
            {
                hitBone = Bone.MiddleSpine,
                enemy = enemy,
                hitPos = position,
                damage = enemy.MaxHp * share,
                hitDirection = Vectors.SafeNormalize(position - at),
                hitForce = force,
            });
        }
        return snipeModeLockedEnemy;
    }
}
