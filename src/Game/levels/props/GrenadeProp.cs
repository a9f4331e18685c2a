using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>The thrown grenade: a fuse of Delay seconds, or at once when an enemy touches it.</summary>
public sealed class GrenadeProp : GameProp, ITriggerHandler
{
    public Transform? GrenadeBody;
    public ParticleSystem? ExplodeParticle;
    public float Force = 6f;
    [Transient] bool exploding;

    public override PropType Kind => PropType.GRENADE;

    public override void Init()
    {
        base.Init();
        exploding = false;
        GrenadeBody?.Owner.SetActive(true);
        ExplodeParticle?.Owner.SetActive(false);
    }

    public override void Activate(Vector3 dir)
    {
        Init();
        Owner.SetActive(true);
        Throw(dir, Force);
        isDelay = true;
    }

    protected override void OnStep()
    {
        if (!isDelay) return;
        if (delay < Delay)
        {
            delay += GameTime.Delta;
            return;
        }
        isDelay = false;
        delay = 0f;
        Blow();
    }

    public void OnTriggerEntered(Collider other)
    {
        // The blast's own effect must not set it off again.
        if (exploding || other.Owner.Layer is not (PhysicsLayer.ENEMY or PhysicsLayer.ELITE_ENEMY)) return;
        isDelay = false;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, PropGround.HeightBelow(at), at.Z);
        Blow();
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    void Blow()
    {
        exploding = true;
        if (GetComponent<RigidBody>() is { } body) body.Velocity = Vector3.Zero;
        Explode();
        GameApp.GetInstance().GetGameScene()?.ShakeMainCamera(CameraShakeType.DRASTIC);
        Suicide();
    }

    /// <summary>Body off, the blast shown for its length, then the object goes back to the pool.</summary>
    public void Suicide()
    {
        GrenadeBody?.Owner.SetActive(false);
        StartRoutine(AfterEffect(ExplodeParticle, () =>
        {
            Owner.SetActive(false);
            GrenadeBody?.Owner.SetActive(true);
            ExplodeParticle?.Owner.SetActive(false);
        }));
    }
}
