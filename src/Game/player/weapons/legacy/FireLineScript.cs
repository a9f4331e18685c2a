using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>An older tracer: runs from the muzzle toward the hit in 0.03 s steps and hides itself on arrival.</summary>
public sealed class FireLineScript : Component
{
    public const float StepSeconds = 0.03f;
    public const float ArrivalDistance = 1f;

    public Vector3 beginPos;
    public Vector3 endPos;
    public float speed = 200f;
    [Transient] public float startTime;
    [Transient] public float deltaTime;

    protected override void OnStart() => startTime = GameTime.Now;

    protected override void OnStep()
    {
        deltaTime += GameTime.Delta;
        if (deltaTime < StepSeconds) return;
        var way = endPos - beginPos;
        if (way.LengthSquared() > 1e-8f) Transform.Position += Vector3.Normalize(way) * speed * deltaTime;
        deltaTime = 0f;
        if (Vector3.Distance(Transform.Position, endPos) < ArrivalDistance) Owner.SetActive(false);
    }
}
