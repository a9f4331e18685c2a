using System.Collections;
using System.Numerics;
using DataCenter;
using Engine;
using Engine.Physics;

namespace Grimhold;

/// <summary>
/// One pick-up: thrown out at its spawn, it lands once its body rests, then waits to be touched (20 s when the
/// player can reach it) or is collected for the player after half a second (gold and cannon levels, places the
/// player cannot reach). The player's pick-up sphere collects it at any time, in flight too.
/// </summary>
public sealed class DropItem : Component, ITriggerHandler
{
    public const float ReachableWait = 20f;
    public const float AutoCollectWait = 0.5f;
    public const float GrowSeconds = 0.7f;

    /// <summary>A body that never comes to rest (on moving ground, jostled) lands after this long all the same.</summary>
    public const float LandingTimeout = 3f;

    [Transient] bool active;
    public bool IsRotate = true;
    public DropItemType Type;
    [Transient] public float Duration;
    public float Force = 3f;
    [Transient] public float duration;
    public bool CanPick = true;
    [Transient] Tween? grow;

    public bool isActive { get => active; private set => active = value; }

    protected override void OnEnabled()
    {
        isActive = false;
        duration = 0f;
        if (GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
            body.AddForce(new Vector3(GameRandom.Range(-1f, 1f), -0.1f, GameRandom.Range(-1f, 1f)) * Force, ForceKind.Impulse);
        }
        Transform.LocalScale = Vector3.Zero;
        grow?.Kill();
        grow = Transform.ScaleTo(1f, GrowSeconds);
        Transform.Rotation = IsRotate ? Rotations.FromEuler(GameRandom.Range(0, 45), GameRandom.Range(0, 180), 0f) : Quaternion.Identity;
        StartRoutine(WaitForLanding());
    }

    protected override void OnDisabled()
    {
        grow?.Kill();
        grow = null;
        Transform.LocalScale = Vector3.One;
    }

    IEnumerator WaitForLanding()
    {
        var body = GetComponent<RigidBody>();
        var waited = 0f;
        // The first frame's impulse has not been stepped yet: a body asleep before it moves has not landed.
        yield return null;
        while (body is not null && !body.IsSleeping && waited < LandingTimeout)
        {
            waited += GameTime.Delta;
            yield return null;
        }
        Land();
    }

    void Land()
    {
        var scene = GameApp.GetInstance().GetGameScene();
        var goldLevel = CheckpointDataManager.SelectCheckpoint.Type == CheckpointType.GOLD;
        if (goldLevel || scene?.PlayingMode == GamePlayingMode.Cannon)
        {
            (Duration, CanPick) = (AutoCollectWait, false);
        }
        else if (scene?.CaculatePath2Player(Transform.Position) == true)
        {
            (Duration, CanPick) = (ReachableWait, true);
        }
        else
        {
            (Duration, CanPick) = (AutoCollectWait, false);
        }
        duration = 0f;
        isActive = true;
    }

    protected override void OnStep()
    {
        if (!isActive || GameTime.Scale == 0f) return;
        if (duration < Duration)
        {
            duration += GameTime.Delta;
            return;
        }
        isActive = false;
        duration = 0f;
        if (!CanPick) DoCollect();
        Owner.SetActive(false);
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer != PhysicsLayer.PLAYER_PICKUP || !Owner.ActiveInHierarchy) return;
        DoCollect();
        isActive = false;
        Owner.SetActive(false);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }

    /// <summary>Credits the pick-up: gold and DNA to the level's list, health and ammunition to the player; sound and page.</summary>
    void DoCollect()
    {
        var player = GameApp.GetInstance().GetGameScene()?.GetPlayer() as Player;
        switch (Type)
        {
            case DropItemType.GOLD or DropItemType.DNA:
                DropItemManager.Instance?.AddDropItem(Type);
                break;
            case DropItemType.BLOOD:
                player?.AddHp(5f);
                break;
            case DropItemType.BULLET:
                player?.AddBullet();
                break;
        }
        if (GameAudioManager.Instance is { } audio) audio.PlaySoundInGame(audio.PickUpClip);
        PickupPage.Current?.ShowPickup(Type, 1);
    }
}
