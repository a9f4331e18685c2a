using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// The lure bomb: for Duration seconds it pulls the enemies within Range onto itself, one pulse every Rate
/// seconds, then explodes and lets them all go. Enemies cannot hurt it.
/// </summary>
public sealed class SneerBomb : GameProp, EnemyTarget
{
    public Transform? BombBody;
    public ParticleSystem? ExplodeParticle;
    public AudioClip? WarningSound;
    public float Force = 6f;
    [Transient] PropWarning warning;

    public override PropType Kind => PropType.SNEER_BOMB;

    public override void Init()
    {
        base.Init();
        BombBody?.Owner.SetActive(true);
        ExplodeParticle?.Owner.SetActive(false);
    }

    public override void Activate(Vector3 dir)
    {
        Init();
        Owner.SetActive(true);
        // The throw direction taken as Euler angles: a unit vector, so the bomb stays within a degree of upright.
        Transform.EulerAngles = dir;
        Throw(dir, Force);
        isEffect = true;
        warning.Start(WarningSound);
    }

    protected override void OnStep()
    {
        if (!isEffect) return;
        var dt = GameTime.Delta;
        if (duration < Duration)
        {
            duration += dt;
            if (rate < Rate)
            {
                rate += dt;
            }
            else
            {
                rate = 0f;
                FindEnemyInRange();
            }
            return;
        }
        isEffect = false;
        duration = 0f;
        warning.Stop();
        Explode();
        GameApp.GetInstance().GetGameScene()?.ShakeMainCamera(0.5f, 1.2f);
        Suicide();
    }

    /// <summary>One pulse: enemies in range come to the bomb unless another lure holds them; those gone out of range are let go.</summary>
    public void FindEnemyInRange()
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return;
        var here = Transform.Position;
        foreach (var enemy in scene.GetEnemies().Values.ToArray())
        {
            var inRange = Vector3.Distance(enemy.GetTransform().Position, here) <= Range;
            if (inRange)
            {
                if (enemy.target?.GetTargetType() == EnemyTargetType.SNEER_BOMB) continue;
                PropEnemies.SetForceFocus(enemy, this);
            }
            else if (ReferenceEquals(enemy.target, this))
            {
                PropEnemies.SetForceFocus(enemy, null);
            }
        }
    }

    /// <summary>Releases every enemy whose target is this bomb.</summary>
    public void SetEnemyTarget(EnemyTarget? target, bool unused)
    {
        if (GameApp.GetInstance().GetGameScene() is not { } scene) return;
        foreach (var enemy in scene.GetEnemies().Values.ToArray())
        {
            if (ReferenceEquals(enemy.target, this)) PropEnemies.SetForceFocus(enemy, null);
        }
    }

    public void Suicide()
    {
        BombBody?.Owner.SetActive(false);
        SetEnemyTarget(null, false);
        StartRoutine(AfterEffect(ExplodeParticle, () => Owner.SetActive(false)));
    }

    protected override void OnDisabled()
    {
        warning.Stop();
        // A recycled bomb must not leave enemies chasing a hidden object.
        if (isEffect) SetEnemyTarget(null, false);
    }

    public void OnHit(float damage, bool isCritical, AttackType type)
    {
    }

    public Transform GetTransform() => Transform;

    public void DoRevive()
    {
    }

    public void DoPause()
    {
    }

    public void DoResume()
    {
    }

    public bool IsVisible() => Owner.ActiveInHierarchy;

    public EnemyTargetType GetTargetType() => EnemyTargetType.SNEER_BOMB;
}
