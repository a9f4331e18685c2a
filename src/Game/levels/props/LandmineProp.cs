/*
 * Activate arms the mine through isEffect and starts the warning loop. The first enemy or elite
 * contact then clears the flag, silences the loop, explodes and leaves Suicide to switch the
 * object off after the effect.
 */
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The placed mine: armed until an enemy steps into it, with no time limit.</summary>
public sealed class LandmineProp : GameProp, ITriggerHandler
{
    public Transform? GrenadeBody;
    public ParticleSystem? ExplodeParticle;
    public AudioClip? WarningSound;
    /// <summary>
    /// Must stay a non-readonly field: Start and Stop change this struct in place, and on a copy
    /// Stop would lose the playing source.
    /// </summary>
    [Transient] PropWarning warning;

    public override PropType Kind => PropType.LANDMINE;

    public override void Init()
    {
        base.Init();
        GrenadeBody?.Owner.SetActive(true);
        ExplodeParticle?.Owner.SetActive(false);
    }

    public override void Activate(Vector3 dir)
    {
        Init();
        Transform.EulerAngles = dir;
        Owner.SetActive(true);
        isEffect = true;
        warning.Start(WarningSound);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (!isEffect || other.Owner.Layer is not (PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY)) return;
        // Cleared before the blast so a second enemy, or the next stay callback, cannot detonate
        // it again.
        isEffect = false;
        warning.Stop();
        Explode();
        GameApp.GetInstance().GetGameScene()?.ShakeMainCamera(CameraShakeType.DRASTIC);
        Suicide();
    }

    /// <summary>
    /// Catches an enemy already inside the trigger when the mine is armed.
    /// </summary>
    public void OnTriggerStayed(Collider other) => OnTriggerEntered(other);

    public void OnTriggerExited(Collider other)
    {
    }

    public void Suicide()
    {
        GrenadeBody?.Owner.SetActive(false);
        StartRoutine(AfterEffect(ExplodeParticle, () => Owner.SetActive(false)));
    }

    /// <summary>
    /// Covers a mine switched off unexploded, as by the manager's Recycle.
    /// </summary>
    protected override void OnDisabled() => warning.Stop();
}
