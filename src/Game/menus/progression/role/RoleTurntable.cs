using System.Numerics;

namespace Grimhold;

/// <summary>
/// The role panel's turntable as numbers: a slow turn until the first touch, a drag that turns the model with the
/// finger, and a flick that spins on and slows to a stop. The panel feeds it the first finger and turns its pivot
/// by what it answers, in degrees about the vertical axis.
/// </summary>
public sealed class RoleTurntable
{
    public const float AutoDegreesPerSecond = 10f;
    public const float DragDegreesPerPixel = -0.05f;
    public const float SpinDegreesPerPixel = -0.1f;
    public const float MaxFlick = 2000f;
    public const float Decay = 500f;
    public const float StopBelow = 10f;
    public const float StartDuration = 0.01f;

    public bool autoRotate;

    /// <summary>The last touch began on the model: drags and spins turn it.</summary>
    public bool canRotate;

    /// <summary>The last touch began off the interface.</summary>
    public bool isPressUI;

    public Vector2 pos_1, startpoint, curpoint, lerppoint;
    public float dis_x;
    public Vector2 speed;
    public float timeMove = StartDuration;

    public RoleTurntable(bool autoRotate) => this.autoRotate = autoRotate;

    /// <summary>A first finger comes down; <paramref name="onModel"/> is what the ray through it met (null: nothing).</summary>
    public void Press(Vector2 finger, bool overInterface, bool? onModel)
    {
        if (overInterface)
        {
            isPressUI = false;
            return;
        }
        isPressUI = true;
        autoRotate = false;
        if (onModel == true) canRotate = true;
        else if (onModel == false) canRotate = false;
        // Nothing hit: a drag starts only when the model was hit before.
        if (!canRotate) return;
        pos_1 = startpoint = finger;
        dis_x = 0f;
        speed = Vector2.Zero;
        timeMove = StartDuration;
    }

    /// <summary>The finger moved; the degrees the model turns with it.</summary>
    public float Drag(Vector2 finger, float dt)
    {
        if (!isPressUI || !canRotate) return 0f;
        var turn = (finger.X - pos_1.X) * DragDegreesPerPixel;
        pos_1 = finger;
        timeMove += dt;
        return turn;
    }

    /// <summary>The finger lifts: the flick speed is the whole drag over its duration, at most 2000 px/s either way.</summary>
    public void Release(Vector2 finger)
    {
        if (!isPressUI || !canRotate) return;
        dis_x = finger.X - pos_1.X;
        curpoint = finger;
        lerppoint = curpoint - startpoint;
        speed = lerppoint / timeMove;
        speed.X = System.Math.Clamp(speed.X, -MaxFlick, MaxFlick);
    }

    /// <summary>One frame without a drag: the degrees the slow turn and the spin add.</summary>
    public float Step(float dt)
    {
        var turn = autoRotate ? dt * AutoDegreesPerSecond : 0f;
        if (!canRotate || MathF.Abs(speed.X) <= StopBelow) return turn;
        // Toward zero and no further: a long frame must not carry the spin through zero and back.
        speed.X = MathF.Abs(speed.X) <= Decay * dt ? 0f : speed.X - MathF.Sign(speed.X) * Decay * dt;
        if (MathF.Abs(speed.X) > StopBelow) turn += speed.X * SpinDegreesPerPixel * dt;
        return turn;
    }

    /// <summary>Back to rest (a new role is shown): no spin left.</summary>
    public void Stop()
    {
        speed = Vector2.Zero;
        dis_x = 0f;
    }
}
