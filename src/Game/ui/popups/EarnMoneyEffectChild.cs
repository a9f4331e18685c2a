using System.Numerics;
using Engine;

namespace Grimhold;

/// <summary>
/// One flying currency sprite: waits at the centre for <see cref="delay"/> seconds, then flies along a
/// quadratic curve with a random bend to <see cref="Target"/> in 1/1.5 s, then switches itself off.
/// </summary>
public sealed class EarnMoneyEffectChild : Component
{
    public const float MinDelay = 0.2f;
    public const float MaxDelay = 0.8f;
    public const float FlightSpeed = 1.5f;
    public const int Bend = 200;

    public Transform? Current;
    public Transform? Target;
    public float delay;
    public float dt;
    [Transient] public ThreePointBezier bezier = new(Vector3.Zero, Vector3.Zero, Vector3.Zero);

    protected override void OnEnabled()
    {
        Transform.LocalPosition = Vector3.Zero;
        delay = GameRandom.Range(MinDelay, MaxDelay);
        var start = Transform.LocalPosition;
        var middle = start + new Vector3(GameRandom.Range(-Bend, Bend), GameRandom.Range(-Bend, Bend), 0f);
        var end = Target?.LocalPosition ?? start;
        bezier = new ThreePointBezier(start, middle, end);
        dt = 0f;
    }

    protected override void OnStep()
    {
        // Unscaled: the menus' rewards fly even while something holds the game's time.
        var frame = GameTime.UnscaledDelta;
        if (delay > dt)
        {
            dt += frame;
        }
        else if (dt < delay + 1f)
        {
            dt += frame * FlightSpeed;
            // Held at the end point: the last step would otherwise carry the sprite past its counter.
            Transform.LocalPosition = bezier.GetPointAtTime(MathF.Min(dt - delay, 1f));
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
