/*
 * Runs a floating item from its floor probe to its pick-up. OnStart stores the floor height in
 * floorY, and OnStep then turns the item and moves it between two heights above that floor.
 * OnTriggerEntered hands the item type to the player as a number and destroys the owner.
 */
using Engine;
using Engine.Physics;
using System.Numerics;

namespace Grimhold;

/// <summary>The older floating pick-up: spins and bobs above the floor in steps of at least 0.03 s; touching it removes it.</summary>
public sealed class ItemScript : Component, ITriggerHandler
{
    public const float StepSeconds = 0.03f;
    public const float FloorProbeLength = 100f;

    public enum ItemType
    {
        Hp = 0,
        Power = 1,
        Gold = 2,
        AssaultGun = 3,
        ShotGun = 4,
        RocketLauncer = 5,
        LaserGun = 6,
        Sniper = 7,
        MachineGun = 8,
        Saw = 9,
        Random = 10,
        RandomBullets = 11,
    }

    public ItemType itemType;
    [Transient] public bool moveUp;
    public Vector3 rotationSpeed = new(0f, 45f, 0f);
    public bool enableUpandDown = true;
    [Transient] public float deltaTime;
    public float moveSpeed = 0.2f;
    public float HighPos = 1.2f;
    public float LowPos = 1f;
    [Transient] public float floorY;

    protected override void OnStart()
    {
        // The ray starts above the pivot, so an item placed level with the floor can still find
        // it. On a miss floorY stays 0 and the heights count from world zero.
        if (PhysicsWorld.Current.Raycast(Transform.Position + Vectors.Up, -Vector3.UnitY, out var hit, FloorProbeLength, 1 << PhysicsLayer.FLOOR, QueryTriggers.Ignore))
        {
            floorY = hit.Point.Y;
        }
    }

    protected override void OnStep()
    {
        deltaTime += GameTime.Delta;
        // Short frames add up until a step is due, then the whole sum is used, so speed does not
        // depend on frame rate: two frames of 0.016 s give one step of 0.032 s.
        if (deltaTime < StepSeconds) return;
        Transform.Rotate(rotationSpeed * deltaTime);
        if (enableUpandDown)
        {
            var target = floorY + (moveUp ? HighPos : LowPos);
            var p = Transform.Position;
            var y = Mathx.MoveTowards(p.Y, target, moveSpeed * deltaTime);
            Transform.Position = new Vector3(p.X, y, p.Z);
            // The direction flips on arrival. With the defaults, the 0.2 between LowPos and
            // HighPos at speed 0.2 takes about a second each way.
            if (moveUp ? y >= target : y <= target) moveUp = !moveUp;
        }
        deltaTime = 0f;
    }

    public void OnTriggerEntered(Collider other)
    {
        if (other.Owner.Layer != PhysicsLayer.PLAYER) return;
        (GameApp.GetInstance().GetGameScene()?.GetPlayer() as Player)?.OnPickUp((int)itemType);
        SceneObject.Destroy(Owner);
    }

    public void OnTriggerStayed(Collider other)
    {
    }

    public void OnTriggerExited(Collider other)
    {
    }
}
