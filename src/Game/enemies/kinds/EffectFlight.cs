using Engine;

namespace Grimhold;

/// <summary>An effect that flies along its facing and is removed after its lifetime (the spit, thrown shells).</summary>
public sealed class EffectFlight : Component
{
    public float speed = 12f;
    public float lifetime = 2f;
    public float gravity;

    [Transient] private float age;
    [Transient] private System.Numerics.Vector3 velocity;

    protected override void OnStart() => velocity = Transform.Forward * speed;

    protected override void OnStep()
    {
        var dt = GameTime.Delta;
        age += dt;
        if (age >= lifetime)
        {
            SceneObject.Destroy(Owner);
            return;
        }
        velocity.Y -= gravity * dt;
        Transform.Position += velocity * dt;
    }
}
