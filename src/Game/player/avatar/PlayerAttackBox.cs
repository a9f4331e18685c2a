using System.Collections;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The finisher's melee volume: shown by a key frame, it records for a tenth of a second the enemies whose hit
/// colliders enter it, then hides and hits each once: all of an ordinary enemy's hit points, 30 % of an
/// elite's, 5 % of a boss's, whatever the guns and talents.
/// </summary>
public sealed class PlayerAttackBox : Component, ITriggerHandler
{
    public const float ShowSeconds = 0.1f;
    public const float EliteShare = 0.3f;
    public const float BossShare = 0.05f;

    public float force = 500f;

    [Transient] public List<ILevelEnemy> hitEnemy = [];

    public void Show()
    {
        Owner.SetActive(true);
        StartRoutine(HideLater());
    }

    /// <summary>The share of its maximum hit points an enemy of this kind loses to the finisher.</summary>
    public static float FinisherShare(EnemyType type) => type switch
    {
        EnemyType.E_SPITTER or EnemyType.E_BUTCHER or EnemyType.E_BOMBER => EliteShare,
        EnemyType.E_DESPOT or EnemyType.E_BOSS_FAT or EnemyType.E_BOSS_BUTCHER => BossShare,
        _ => 1f,
    };

    public void OnTriggerEntered(Collider other)
    {
        var name = other.Owner.Name;
        Log.Debug(name);
        var bar = name.IndexOf('|');
        var enemyName = bar < 0 ? name : name[..bar];
        if (Level()?.GetEnemyByID(enemyName) is { } enemy && !hitEnemy.Contains(enemy)) hitEnemy.Add(enemy);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowSeconds);
        CollectOverlaps();
        var playerPosition = Transform.Parent?.Position ?? Transform.Position;
        foreach (var enemy in hitEnemy)
        {
            var hit = new DamageProperty(enemy.MaxHp * FinisherShare(enemy.enemyType), force, enemy.GetTransform().Position - playerPosition);
            enemy.OnHit(hit, WeaponType.PLAYER_QTE, enemy.GetTransform().Position, Bone.MiddleSpine);
        }
        hitEnemy.Clear();
        // Switching the box off ends this routine, so it comes last.
        Owner.SetActive(false);
    }

    /// <summary>Enemy colliders resting inside the box (bodies that never move raise no trigger contact).</summary>
    void CollectOverlaps()
    {
        if (GetComponent<BoxCollider>() is not { } box) return;
        var extent = (box.Size * Transform.LossyScale).Length() * 0.5f;
        foreach (var collider in PhysicsWorld.Current.OverlapSphere(Transform.TransformPoint(box.Center), extent, EnemyMask))
            OnTriggerEntered(collider);
    }

    public const int EnemyMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.ELITE_ENEMY);

    static IWeaponLevel? Level() => GameApp.GetInstance().GetGameScene();
}
