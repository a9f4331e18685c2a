using System.Collections;
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// A deployed combat prop: its tuning for this use and the explosion the grenade, the landmine and the lure bomb
/// share. The prop manager pools the objects; a prop is idle exactly while its object is off.
/// </summary>
public abstract class GameProp : Component
{
    public const float DefaultForceToEnemy = 20f;

    /// <summary>What an explosion ray may stop at: enemies, walls, elite enemies.</summary>
    public const int ExplodeMask = (1 << PhysicsLayer.ENEMY) | (1 << PhysicsLayer.WALL) | (1 << PhysicsLayer.ELITE_ENEMY);

    public bool isDebug;
    public int ID;
    public PropType Type;
    public float Value;
    public float Delay;
    public float Duration;
    public float Range;
    public float Rate;
    public float ForceToEnemy = DefaultForceToEnemy;
    [Transient] public ILevelEnemy? Target;
    [Transient] public bool isDelay;
    [Transient] public bool isEffect;
    [Transient] public float delay;
    [Transient] public float duration;
    [Transient] public float rate;

    /// <summary>The kind this component implements; the achievements count uses by it.</summary>
    public abstract PropType Kind { get; }

    /// <summary>Deploys the prop: a throw direction for thrown kinds, Euler angles for placed ones.</summary>
    public virtual void Activate(Vector3 dir)
    {
    }

    /// <summary>Counts the use and clears the timers; each kind then takes its values from its record.</summary>
    public virtual void Init()
    {
        // Counted by the kind itself: the object's Type is still the template's until the record is copied.
        if (Kind == PropType.GRENADE) AchievementDataManager.SetAchievementValue(AchievementType.USE_GRENADE, 1);
        else if (Kind == PropType.MEDKIT) AchievementDataManager.SetAchievementValue(AchievementType.USE_MEDKIT, 1);
        rate = delay = duration = 0f;
        isDelay = isEffect = false;
        if (!isDebug) ApplyRecord();
    }

    /// <summary>Takes this use's values from the prop table; an id without a record keeps the template's.</summary>
    protected void ApplyRecord()
    {
        if (PropDataManager.GetPropData(ID) is not { } record) return;
        var tuning = PropTuning.For(Kind, record, CheckpointDataManager.GetCurrentCheckpointIndex(), TalentDataManager.GetTalentValue);
        Apply(tuning);
    }

    public void Apply(PropTuning tuning)
    {
        Type = tuning.Type;
        Delay = tuning.Delay;
        Rate = tuning.Rate;
        Duration = tuning.Duration;
        Range = tuning.Range;
        if (tuning.Value is { } value) Value = value;
    }

    /// <summary>The blast at the prop: every enemy it can see within Range, damage by rank, pushed away and never down.</summary>
    public void Explode()
    {
        GameAudioManager.Instance?.PlayGlobalEffect(GlobalEffect.NormalBomb);
        var reached = new List<ILevelEnemy>();
        SetExplodeObjects(reached);
        var origin = Transform.Position;
        foreach (var enemy in reached)
        {
            var rank = PropEnemies.Rank(enemy);
            var damage = rank switch
            {
                EnemyProbability.NORMAL => enemy.MaxHp * 0.5f + Value,
                EnemyProbability.ELITE => enemy.MaxHp * 0.2f + Value,
                EnemyProbability.BOSS => enemy.MaxHp * 0.05f + Value,
                _ => 0f,
            };
            var dir = PropEnemies.AimPoint(enemy) - origin;
            if (dir.Y < 0f) dir.Y = 0f;
            var hit = new DamageProperty { damage = damage, force = ForceToEnemy, hitDir = dir };
            PropEnemies.HitAbove(enemy, hit, WeaponType.PLAYER_BOMBER, Bone.MiddleSpine);
        }
    }

    /// <summary>Fills <paramref name="result"/> with the enemies in range whose ray's first hit is an enemy, in table order.</summary>
    public void SetExplodeObjects(List<ILevelEnemy> result)
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return;
        var origin = Transform.Position;
        foreach (var enemy in scene.GetEnemies().Values.ToArray())
        {
            var aim = PropEnemies.AimPoint(enemy);
            var offset = aim - origin;
            var distance = offset.Length();
            if (distance > Range) continue;
            if (PropEnemies.FirstHitIsEnemy(origin, aim, Range, ExplodeMask)) result.Add(enemy);
        }
    }

    /// <summary>Throws the prop from rest: an impulse of <paramref name="force"/> along <paramref name="dir"/> on its body.</summary>
    protected void Throw(Vector3 dir, float force)
    {
        if (GetComponent<RigidBody>() is not { } body) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.AddForce(Vectors.SafeNormalize(dir) * force, ForceKind.Impulse);
    }

    /// <summary>How long an effect shows: the longest main duration among it and its child systems.</summary>
    public static float EffectLength(ParticleSystem effect)
    {
        var length = effect.Duration;
        foreach (var child in effect.Owner.GetComponentsInChildren<ParticleSystem>(true)) length = MathF.Max(length, child.Duration);
        return length;
    }

    /// <summary>Plays a particle system for its length, then runs <paramref name="then"/>; waits a frame without one.</summary>
    protected IEnumerator AfterEffect(ParticleSystem? effect, Action then)
    {
        if (effect is not null)
        {
            effect.Owner.SetActive(true);
            effect.Play();
            yield return Wait.Seconds(EffectLength(effect));
        }
        else
        {
            yield return null;
        }
        then();
    }
}
